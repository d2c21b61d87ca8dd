namespace DoorGunner.Content.Assets;

/// <summary>
/// The start-up side of the procedural assets: every shared texture, sound and clip set is made once, on first
/// use; <see cref="Warm"/> makes them all at once, side by side on the thread pool, so no scene stalls later.
/// Model meshes are made the first time a model is built and cached in <see cref="MeshCache"/>.
/// </summary>
public static class AssetKit
{
    /// <summary>
    /// Starts <see cref="Warm"/> on the thread pool and returns at once: the game's start (the window, the scenes) goes
    /// on meanwhile, and whatever it needs before the warming reached it waits only for that one asset.
    /// </summary>
    public static Task WarmInBackground() => Task.Run(Warm);

    public static void Warm()
    {
        Action[] jobs =
        [
            () => _ = HudTextures.MissionComplete,
            () => _ = HudTextures.MissionFailed,
            () => _ = HudTextures.All,
            () => _ = CombatTextures.All,
            () => _ = GameSounds.All,
            () => _ = GameMusic.MenuTheme,
            () => _ = GameMusic.MissionTheme,
            () => _ = GameMusic.SuccessSting,
            () => _ = GameMusic.FailureSting,
            () => _ = SoldierClips.For(SoldierWeapon.Rifle),
            () => _ = SoldierClips.For(SoldierWeapon.Launcher),
            () => _ = Fonts.MainFontBytes(),
        ];
        Parallel.Invoke(jobs);
    }
}

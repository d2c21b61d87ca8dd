namespace DoorGunner.Content.Assets;

/// <summary>
/// The start-up side of the procedural assets. Each shared texture, sound and clip set is made once, on first use, and
/// kept. <see cref="Warm"/> makes the HUD and combat textures (the two outcome banners among them), the sound effects,
/// the music, both soldier clip sets and the main font's bytes side by side on the thread pool. The panel cards,
/// buttons and icons, the menu's atlases, the ambience beds and the model meshes (cached in <see cref="MeshCache"/>)
/// are not warmed: they are made the first time a scene asks for them.
/// </summary>
public static class AssetKit
{
    /// <summary>
    /// Starts <see cref="Warm"/> on the thread pool and returns at once: the game's start (the window, the scenes) goes
    /// on meanwhile; an asset the start needs while it is being warmed is waited for, one not reached yet is made there.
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

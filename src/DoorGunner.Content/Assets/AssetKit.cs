namespace DoorGunner.Content.Assets;

/// <summary>
/// The start-up side of the procedural assets: every shared texture, sound and clip set is made once, on first
/// use; <see cref="Warm"/> makes them all at once, side by side on the thread pool, so no scene stalls later.
/// Model meshes are made the first time a model is built and cached in <see cref="MeshCache"/>.
/// </summary>
public static class AssetKit
{
    public static void Warm()
    {
        Action[] jobs =
        [
            () => _ = HudTextures.MissionComplete,
            () => _ = HudTextures.MissionFailed,
            () => _ = HudTextures.All,
            () => _ = CombatTextures.All,
            () => _ = GameSounds.All,
            () => _ = SoldierClips.For(SoldierWeapon.Rifle),
            () => _ = SoldierClips.For(SoldierWeapon.Launcher),
            () => _ = Fonts.MainFontBytes(),
        ];
        Parallel.Invoke(jobs);
    }
}

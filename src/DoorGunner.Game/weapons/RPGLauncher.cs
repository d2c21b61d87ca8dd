using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>A rocket launcher with a game-time cooldown; a scene control may call its <see cref="Fire"/>.</summary>
public sealed class RPGLauncher : Component
{
    public float LifeTimeBullet = 3f;
    public GameObject? Bullets;
    public float FireRate = 0.2f;
    public AudioClip? SoundGunFire;
    public GameObject? rocket;
    public GameObject? point;
    public float timefire;
    public Texture? CrosshairImg;
    public bool isPaused;

    public void Fire()
    {
        if (!(Time.Time > timefire + FireRate))
        {
            return;
        }
        OneShotSound.Play(GameObject, SoundGunFire);
        rocket?.SetActive(false);
        // With the usual 0.2 s cooldown this delay is negative: the model is back at the next run of due calls.
        CallLater(nameof(SetRocketActive), FireRate - 0.3f);
        GameObject copy = Spawn(Bullets!, point!.Transform.Position, point.Transform.Rotation);
        Remove(copy, LifeTimeBullet);
        timefire = Time.Time;
    }

    public void SetRocketActive() => rocket?.SetActive(true);

    public void OnPauseGame() => isPaused = true;

    public void OnResumeGame() => isPaused = false;

    protected override void OnDrawPass()
    {
        if (!isPaused)
        {
            CrosshairDrawing.Draw(Gui, Input, CrosshairImg);
        }
    }
}

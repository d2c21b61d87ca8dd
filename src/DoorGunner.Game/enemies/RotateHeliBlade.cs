namespace DoorGunner.Game;

/// <summary>Spins a rotor about its own vertical axis; stands still while the game is paused.</summary>
public sealed class RotateHeliBlade : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    public bool isPaused;

    protected override void OnFrame()
    {
        if (!isPaused)
        {
            Transform.Rotate(new Vector3(0f, speed * Time.FrameTime, 0f), Space.Self);
        }
    }

    public void OnPauseGame() => isPaused = true;

    public void OnResumeGame() => isPaused = false;
}

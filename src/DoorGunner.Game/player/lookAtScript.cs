namespace DoorGunner.Game;

/// <summary>Keeps its object facing the player's helicopter (an arrow, a sign, a marker), upright to the world.</summary>
public sealed class lookAtScript : Component
{
    /// <summary>The helicopter, found by its tag when the component starts; without one the object stays as it is.</summary>
    public Transform? target;

    protected override void OnStarted() => target = FindWithTag("Player")?.Transform;

    protected override void OnFrame()
    {
        if (target is not null && target.GameObject.IsAlive)
        {
            Transform.LookAt(target.Position, Vector3.UnitY);
        }
    }
}

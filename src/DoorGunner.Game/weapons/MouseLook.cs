using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>Turns the player's view by the turn input the weapon controller hands it each frame.</summary>
public sealed class MouseLook : Component
{
    /// <summary>Degrees of turn per unit of turn input.</summary>
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;

    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -60f;
    public float maximumY = 60f;

    /// <summary>Accumulated pitch, degrees.</summary>
    public float rotationY;

    /// <summary>Accumulated yaw, degrees.</summary>
    public float rotationX;

    /// <summary>Turn input of the current frame; it keeps its value until written again.</summary>
    public Vector2 mouseDirection;

    protected override void OnStarted()
    {
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Constraints |= RigidBodyConstraints.FreezeRotation;
        }
    }

    protected override void OnFrame()
    {
        rotationX = GameMath.Clamp(rotationX + mouseDirection.X * sensitivityX, minimumX, maximumX);
        rotationY = GameMath.Clamp(rotationY + mouseDirection.Y * sensitivityY, minimumY, maximumY);
        Transform.LocalEulerAngles = new Vector3(-rotationY, rotationX, 0f);
    }

    public void Aim(Vector2 direction) => mouseDirection = direction;
}

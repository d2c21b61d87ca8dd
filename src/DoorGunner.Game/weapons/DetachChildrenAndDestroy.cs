namespace DoorGunner.Game;

/// <summary>An effect container that leaves its still-running parts in its place and removes itself.</summary>
public sealed class DetachChildrenAndDestroy : Component
{
    protected override void OnStarted()
    {
        Transform? parent = Transform.Parent;
        if (parent is null)
        {
            Transform.DetachChildren();
        }
        else
        {
            foreach (Transform child in Transform.Children)
            {
                child.SetParent(parent, true);
            }
        }
        Remove(GameObject);
    }
}

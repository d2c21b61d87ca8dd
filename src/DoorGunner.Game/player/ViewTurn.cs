namespace DoorGunner.Game;

/// <summary>
/// The player's view as the aim sees it this frame, all angles in degrees: yaw about the up axis and pitch
/// up, measured in <see cref="Frame"/> (the helicopter's rotation) and held within their limits.
/// </summary>
/// <param name="Angles">The view's (yaw, pitch).</param>
/// <param name="Min">The lowest (yaw, pitch) it may reach.</param>
/// <param name="Max">The highest (yaw, pitch) it may reach.</param>
/// <param name="PerDragPixel">(Yaw, pitch) turned in one frame for each pixel of drag movement handed on that frame.</param>
/// <param name="Input">The turn, (yaw, pitch), the view takes from the input it holds now.</param>
/// <param name="PendingDrag">
/// Drag (pixels, y downward) the aim area will still hand on if the finger rests: its smoothing hands on half
/// of what it has yet to catch up each frame.
/// </param>
/// <param name="Frame">The rotation the angles are measured in.</param>
public readonly record struct ViewTurn(Vector2 Angles, Vector2 Min, Vector2 Max, Vector2 PerDragPixel, Vector2 Input, Vector2 PendingDrag, Quaternion Frame);

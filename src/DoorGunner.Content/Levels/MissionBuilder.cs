using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Levels;

/// <summary>A mission the play scene can build: the place the menu names it by, and the builder of its level root.</summary>
public sealed record MissionBuilder(string Place, Func<SceneBuilder, EffectSet, GameObject> Build);

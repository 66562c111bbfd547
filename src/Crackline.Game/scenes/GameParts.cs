using Crackline.Engine.Core;
using Crackline.Game.Drawing;
using Crackline.Game.Level;

namespace Crackline.Game.Scenes;

/// <summary>What the game core puts into the game scene, for the scene builder to call after the UI and sound managers.</summary>
public sealed record GameParts(LevelManager LevelManager, DrawingManager DrawingManager, Adjustment Adjustment, CameraBehaviour Camera, GameObject Paper);

using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Engine.Rendering;
using Crackline.Game.Drawing;
using Crackline.Game.Level;
using Crackline.Game.Data;
using Crackline.Game.Feedback;

namespace Crackline.Game.Scenes;

/// <summary>What the game core puts into the game scene, for the scene builder to call after the UI and sound managers.</summary>
public sealed record GameParts(LevelManager LevelManager, DrawingManager DrawingManager, Adjustment Adjustment, CameraBehaviour Camera, GameObject Paper);

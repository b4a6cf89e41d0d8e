using Kurokage.Engine.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Kurokage.Desktop.Drawing;

/// <summary>What the world canvas needs of the main camera: where it looks, how much it sees, what is behind it all.</summary>
internal readonly record struct CameraView(Vector2 Position, float OrthographicSize, ColorRgba Background);

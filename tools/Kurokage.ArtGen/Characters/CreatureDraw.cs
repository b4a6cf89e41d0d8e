using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters;

/// <summary>Draws one frame of a creature doing <c>act</c> ("Idle", "Move", "Attack", ...) at clip phase <c>t</c>.</summary>
internal delegate void CreatureDraw(Shape s, string act, double t);

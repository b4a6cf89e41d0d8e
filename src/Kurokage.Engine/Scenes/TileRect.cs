namespace Kurokage.Engine.Scenes;

/// <summary>A block of tiles: column and row of its top-left cell (Tiled's rows, from the top) and its size in cells.</summary>
internal readonly record struct TileRect(int Column, int Row, int Width, int Height);

namespace Kurokage.ArtGen.Atlas;

/// <summary>A named terrain tile: its id is its cell in the 32×32 grid, row-major from the top-left.</summary>
internal sealed record TileDef(string Name, int Id);

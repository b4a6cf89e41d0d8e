namespace Kurokage.LevelGen;

/// <summary>Picks each solid cell's tile from its neighbours: tops, sides, corners and undersides in the theme's art.</summary>
internal static class AutoTile
{
    /// <summary>Tile ids, top row first, for the solid cells of <paramref name="terrain"/>; ledge cells are drawn as platforms.</summary>
    public static int[] Dress(TileGrid terrain, bool[,] ledges, ThemeTiles tiles)
    {
        var cells = new int[terrain.Width * terrain.Height];
        Array.Fill(cells, -1);
        for (var y = 0; y < terrain.Height; y++)
        {
            for (var x = 0; x < terrain.Width; x++)
            {
                if (terrain.IsSolid(x, y))
                {
                    cells[((terrain.Height - 1 - y) * terrain.Width) + x] = ledges[x, y] ? Ledge(terrain, ledges, x, y, tiles) : Pick(terrain, x, y, tiles);
                }
            }
        }
        return cells;
    }

    /// <summary>Now and then a prop of the theme on open ground, never where it would hide the way (not next to an edge).</summary>
    public static int[] Decorate(TileGrid terrain, ThemeTiles tiles)
    {
        var cells = new int[terrain.Width * terrain.Height];
        Array.Fill(cells, -1);
        for (var y = 0; y < terrain.Height - 1; y++)
        {
            for (var x = 1; x < terrain.Width - 1; x++)
            {
                var openGround = terrain.IsSolid(x, y) && !terrain.IsSolid(x, y + 1) && terrain.IsSolid(x - 1, y) && terrain.IsSolid(x + 1, y);
                var roll = Hash(x, y) % 7;
                if (openGround && roll < 2)
                {
                    cells[((terrain.Height - 2 - y) * terrain.Width) + x] = tiles.Id("Deco" + (1 + (Hash(y, x) % 8)));
                }
            }
        }
        return cells;
    }

    private static int Pick(TileGrid t, int x, int y, ThemeTiles tiles)
    {
        var up = t.IsSolid(x, y + 1) || y == t.Height - 1;
        var down = t.IsSolid(x, y - 1) || y == 0;
        var left = t.IsSolid(x - 1, y) || x == 0;
        var right = t.IsSolid(x + 1, y) || x == t.Width - 1;
        if (!up)
        {
            return !left && !right ? tiles.Id("GroundPillarTop") : !left ? tiles.Id("GroundTopLeft") : !right ? tiles.Id("GroundTopRight") : tiles.Id("GroundTop");
        }
        if (!left && !right)
        {
            return tiles.Id("GroundPillar");
        }
        if (!down)
        {
            return !left ? tiles.Id("GroundBottomLeft") : !right ? tiles.Id("GroundBottomRight") : tiles.Id("GroundBottom");
        }
        if (!left)
        {
            return tiles.Id("GroundLeft");
        }
        if (!right)
        {
            return tiles.Id("GroundRight");
        }
        // Under an outer corner of the surface, the corner turns inwards.
        if (!t.IsSolid(x - 1, y + 1) && x > 0)
        {
            return tiles.Id("GroundInnerTopLeft");
        }
        if (!t.IsSolid(x + 1, y + 1) && x < t.Width - 1)
        {
            return tiles.Id("GroundInnerTopRight");
        }
        return Hash(x, y) % 5 == 0 ? tiles.Id("GroundFill2") : tiles.GroundFill;
    }

    private static int Ledge(TileGrid t, bool[,] ledges, int x, int y, ThemeTiles tiles)
    {
        var left = x > 0 && t.IsSolid(x - 1, y) && ledges[x - 1, y];
        var right = x < t.Width - 1 && t.IsSolid(x + 1, y) && ledges[x + 1, y];
        return !left ? tiles.Id("PlatformLeft") : !right ? tiles.Id("PlatformRight") : tiles.Id("Platform");
    }

    private static int Hash(int x, int y) => (int)((((uint)x * 73856093u) ^ ((uint)y * 19349663u)) % 1000003u);
}

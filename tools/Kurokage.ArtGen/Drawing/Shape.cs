namespace Kurokage.ArtGen.Drawing;

/// <summary>
/// A material mask that characters, props and scenery are drawn into before shading. Coordinates are y-up
/// pixels from an origin (a sprite's pivot); a pixel is covered when its centre lies inside a primitive.
/// Every primitive goes through the current transform (translate, rotate, scale). Each pixel also keeps the
/// part it was last painted by, so the shader can draw a line where a nearer part overlaps a farther one.
/// </summary>
internal sealed class Shape
{
    private readonly Material[] _mat;
    private readonly byte[] _part;
    private double _tx, _ty, _cos = 1, _sin, _scale = 1, _rot;
    private double _btx, _bty, _bcos = 1, _bsin, _bscale = 1, _brot;

    public Shape(int width, int height, double originX, double originY)
    {
        Width = width;
        Height = height;
        OriginX = originX;
        OriginY = originY;
        _mat = new Material[width * height];
        _part = new byte[width * height];
        Part = 1;
    }

    public int Width { get; }
    public int Height { get; }
    public double OriginX { get; }
    public double OriginY { get; }

    /// <summary>Pixels past the left or right edge wrap around (seamless background strips).</summary>
    public bool WrapX { get; init; }

    /// <summary>Part id painted by the next primitives; raise it with <see cref="NextPart"/>.</summary>
    public byte Part { get; private set; }

    public double Scale => _scale * _bscale;

    public double BaseScale => _bscale;

    public void NextPart() => Part = (byte)Math.Min(255, Part + 1);

    public Material MaterialAt(int x, int y) => _mat[y * Width + x];

    public byte PartAt(int x, int y) => _part[y * Width + x];

    public void SetTransform(double tx, double ty, double rotationDeg = 0, double scale = 1)
    {
        _tx = tx;
        _ty = ty;
        _rot = rotationDeg;
        _cos = DMath.Cos(rotationDeg);
        _sin = DMath.Sin(rotationDeg);
        _scale = scale;
    }

    /// <summary>Sets the local transform as a rotation about (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public void SetRotationAbout(double cx, double cy, double rotationDeg)
    {
        var c = DMath.Cos(rotationDeg);
        var s = DMath.Sin(rotationDeg);
        SetTransform(cx - (cx * c - cy * s), cy - (cx * s + cy * c), rotationDeg);
    }

    /// <summary>
    /// The outer transform, applied after the local one: how a whole drawing is placed (a boss drawn at three
    /// times the size, a hurt recoil that tilts any creature).
    /// </summary>
    public void SetBase(double tx, double ty, double rotationDeg = 0, double scale = 1)
    {
        _btx = tx;
        _bty = ty;
        _brot = rotationDeg;
        _bcos = DMath.Cos(rotationDeg);
        _bsin = DMath.Sin(rotationDeg);
        _bscale = scale;
    }

    public void ResetTransform() => SetTransform(0, 0);

    public (double X, double Y) Map(double x, double y)
    {
        x *= _scale;
        y *= _scale;
        var lx = _tx + x * _cos - y * _sin;
        var ly = _ty + x * _sin + y * _cos;
        lx *= _bscale;
        ly *= _bscale;
        return (_btx + lx * _bcos - ly * _bsin, _bty + lx * _bsin + ly * _bcos);
    }

    public void Circle(double x, double y, double r, Material m) => Ellipse(x, y, r, r, 0, m);

    public void Ellipse(double x, double y, double rx, double ry, double rotationDeg, Material m)
    {
        var (cx, cy) = Map(x, y);
        rx *= Scale;
        ry *= Scale;
        var c = DMath.Cos(rotationDeg + _rot + _brot);
        var s = DMath.Sin(rotationDeg + _rot + _brot);
        var ext = Math.Max(rx, ry) + 1;
        Scan(cx - ext, cy - ext, cx + ext, cy + ext, (px, py) =>
        {
            var dx = px - cx;
            var dy = py - cy;
            var u = (dx * c + dy * s) / rx;
            var v = (-dx * s + dy * c) / ry;
            return u * u + v * v <= 1.0;
        }, m);
    }

    /// <summary>A segment with round ends whose radius goes from <paramref name="r0"/> to <paramref name="r1"/>.</summary>
    public void Capsule(double x0, double y0, double x1, double y1, double r0, double r1, Material m)
    {
        var (ax, ay) = Map(x0, y0);
        var (bx, by) = Map(x1, y1);
        r0 *= Scale;
        r1 *= Scale;
        var ext = Math.Max(r0, r1) + 1;
        var dx = bx - ax;
        var dy = by - ay;
        var len2 = dx * dx + dy * dy;
        Scan(Math.Min(ax, bx) - ext, Math.Min(ay, by) - ext, Math.Max(ax, bx) + ext, Math.Max(ay, by) + ext, (px, py) =>
        {
            var t = len2 <= 1e-9 ? 0 : DMath.Clamp01(((px - ax) * dx + (py - ay) * dy) / len2);
            var qx = ax + dx * t - px;
            var qy = ay + dy * t - py;
            var r = r0 + (r1 - r0) * t;
            return qx * qx + qy * qy <= r * r;
        }, m);
    }

    public void Capsule(double x0, double y0, double x1, double y1, double r, Material m) => Capsule(x0, y0, x1, y1, r, r, m);

    public void Rect(double x0, double y0, double x1, double y1, Material m) =>
        Polygon([x0, y0, x1, y0, x1, y1, x0, y1], m);

    /// <summary>A filled polygon from x, y pairs (non-zero winding).</summary>
    public void Polygon(double[] pts, Material m)
    {
        var n = pts.Length / 2;
        var xs = new double[n];
        var ys = new double[n];
        double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;
        for (var i = 0; i < n; i++)
        {
            (xs[i], ys[i]) = Map(pts[2 * i], pts[2 * i + 1]);
            minX = Math.Min(minX, xs[i]);
            maxX = Math.Max(maxX, xs[i]);
            minY = Math.Min(minY, ys[i]);
            maxY = Math.Max(maxY, ys[i]);
        }
        Scan(minX, minY, maxX, maxY, (px, py) =>
        {
            var winding = 0;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                if (ys[j] <= py)
                {
                    if (ys[i] > py && Cross(xs[j], ys[j], xs[i], ys[i], px, py) > 0)
                    {
                        winding++;
                    }
                }
                else if (ys[i] <= py && Cross(xs[j], ys[j], xs[i], ys[i], px, py) < 0)
                {
                    winding--;
                }
            }
            return winding != 0;
        }, m);
    }

    /// <summary>A thick polyline through x, y pairs, radius tapering from <paramref name="r0"/> to <paramref name="r1"/>.</summary>
    public void Stroke(double[] pts, double r0, double r1, Material m)
    {
        var n = pts.Length / 2;
        for (var i = 0; i + 1 < n; i++)
        {
            var ta = i / (double)(n - 1);
            var tb = (i + 1) / (double)(n - 1);
            Capsule(pts[2 * i], pts[2 * i + 1], pts[2 * i + 2], pts[2 * i + 3], DMath.Lerp(r0, r1, ta), DMath.Lerp(r0, r1, tb), m);
        }
    }

    /// <summary>Sets one pixel given in transformed coordinates.</summary>
    public void Dot(double x, double y, Material m)
    {
        var (px, py) = Map(x, y);
        Put((int)Math.Floor(px + OriginX), (int)Math.Floor(Height - (py + OriginY)), m);
    }

    /// <summary>Fills pixel column <paramref name="column"/> between two untransformed y values (ridges, scenery).</summary>
    public void Column(int column, double yBottom, double yTop, Material m)
    {
        var j0 = (int)Math.Ceiling(Height - (yTop + OriginY) - 0.5);
        var j1 = (int)Math.Floor(Height - (yBottom + OriginY) - 0.5);
        for (var j = Math.Max(0, j0); j <= Math.Min(Height - 1, j1); j++)
        {
            Put(column, j, m);
        }
    }

    private static double Cross(double ax, double ay, double bx, double by, double px, double py) =>
        (bx - ax) * (py - ay) - (px - ax) * (by - ay);

    private void Scan(double minX, double minY, double maxX, double maxY, Func<double, double, bool> inside, Material m)
    {
        var i0 = (int)Math.Floor(minX + OriginX) - 1;
        var i1 = (int)Math.Ceiling(maxX + OriginX) + 1;
        var j0 = (int)Math.Floor(Height - (maxY + OriginY)) - 1;
        var j1 = (int)Math.Ceiling(Height - (minY + OriginY)) + 1;
        if (!WrapX)
        {
            i0 = Math.Max(i0, 0);
            i1 = Math.Min(i1, Width - 1);
        }
        j0 = Math.Max(j0, 0);
        j1 = Math.Min(j1, Height - 1);
        for (var j = j0; j <= j1; j++)
        {
            var py = Height - j - 0.5 - OriginY;
            for (var i = i0; i <= i1; i++)
            {
                var px = i + 0.5 - OriginX;
                if (inside(px, py))
                {
                    Put(i, j, m);
                }
            }
        }
    }

    private void Put(int i, int j, Material m)
    {
        if (WrapX)
        {
            i = ((i % Width) + Width) % Width;
        }
        if (i < 0 || j < 0 || i >= Width || j >= Height)
        {
            return;
        }
        _mat[j * Width + i] = m;
        _part[j * Width + i] = m == Material.None ? (byte)0 : Part;
    }
}

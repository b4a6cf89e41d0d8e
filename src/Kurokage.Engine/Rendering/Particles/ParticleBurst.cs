namespace Kurokage.Engine.Rendering.Particles;

/// <summary>A number of particles emitted at once, <see cref="time"/> seconds into each emission cycle.</summary>
public sealed class ParticleBurst
{
    public float time;

    public int count = 10;
}

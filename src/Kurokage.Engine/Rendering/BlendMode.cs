/*
 * Names the blend choices; Alpha is zero, so default(BlendMode) is Alpha.
 */
namespace Kurokage.Engine.Rendering;

public enum BlendMode
{
    Alpha,
    Additive,
}

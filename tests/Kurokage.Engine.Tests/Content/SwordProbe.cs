/*
 * Minimal component whose public label gives template-binding tests a value to bind.
 */
namespace Kurokage.Engine.Tests.Content;

internal sealed class SwordProbe : Component, IProbeLabel
{
    public string label = string.Empty;

    public string Label => label;
}

namespace Kurokage.ArtGen.Characters;

/// <summary>Bone lengths and thicknesses of a humanoid, in pixels at scale 1.</summary>
internal sealed record HumanoidBuild(
    double Thigh = 9,
    double Shin = 9,
    double LegRadius = 2.5,
    double Torso = 12,
    double HipRadius = 3.6,
    double ChestRadius = 4.6,
    double Neck = 1.5,
    double HeadRadius = 4.7,
    double UpperArm = 6.5,
    double Forearm = 6,
    double ArmRadius = 1.8,
    double Foot = 3)
{
    public static readonly HumanoidBuild Ninja = new();
}

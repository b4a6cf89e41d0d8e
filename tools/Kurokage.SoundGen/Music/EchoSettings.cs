namespace Kurokage.SoundGen.Music;

/// <param name="DelaySteps">Echo delay in tracker steps, so it sits on the beat grid.</param>
public sealed record EchoSettings(int DelaySteps, double Feedback, double DampingHz);

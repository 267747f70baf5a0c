namespace Tavlox.App;

/// <summary>The light of one ambience; its direction is a turn about x, in degrees.</summary>
public sealed record AmbienceData(Color lightColor, bool hasLight = true, float intensity = 1, float direction = -97.785f);

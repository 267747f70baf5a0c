namespace Tavlox.Learning;

/// <summary>The groups of the first test that are led through a first-time flow.</summary>
public enum EFTUE { TEAM_A = 5, TEAM_B = 6, TEAM_C = 7, TEAM_D = 8, TEAM_E = 9 }

using System.Diagnostics.CodeAnalysis;

// The mission bubble still dates what it shows by the computer's clock, until it takes the engine's.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Tavlox.Learning.LearnMenuManager.ShowMissionContextualPopup(Tavlox.Learning.MissionElement)", Justification = "Moves to the engine's clock.")]

using System.Diagnostics.CodeAnalysis;

// The chat's rows and the mission bubble still date what they show by the computer's clock, until they take the
// engine's.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Tavlox.Social.ChatMessage", Justification = "Moves to the engine's clock.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "type", Target = "~T:Tavlox.Social.ChatMessageInfo", Justification = "Moves to the engine's clock.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Tavlox.Learning.LearnMenuManager.ShowMissionContextualPopup(Tavlox.Learning.MissionElement)", Justification = "Moves to the engine's clock.")]

namespace Tavlox.Menus;

/// <summary>The section that the menu scene reopens after a level.</summary>
public enum ScreenMainScene { CreateScreen, GameScreen, LessonScreen, StartScreen, NONE }

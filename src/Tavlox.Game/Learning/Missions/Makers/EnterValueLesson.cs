using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>Writes one of the mission's texts as the maker leaves its field; the lesson's save sends them.</summary>
public sealed class EnterValueLesson : Component
{
    static LevelData Mission => Settings.levelData;

    public void SetName(string s) => Mission.name = s;
    public void SetObjectif(string s) => Mission.adventure.objectif = s;
    public void SetText(string s) => Mission.adventure.fenetrehaut = s;
    public void SetHelp1(string s) => Mission.adventure.help1 = s;
    public void SetHelp2(string s) => Mission.adventure.help2 = s;
    public void SetHelp3(string s) => Mission.adventure.help3 = s;
    public void SetNbStarsRequired(int nbStars) => Mission.adventure.nbStarsRequired = nbStars;
}

/*
 * Plain data for one intervention; a mission's Adventure keeps these in a list and looks them up
 * by type, as the first match or all in list order.
 */
namespace Tavlox.Level;

/// <summary>Something the help character says during a mission, and when.</summary>
public sealed class EventIntervention
{
    public enum eEventIntervention { NONE, TIPS, START, FIRST_EDITOR, FIRST_PLAY, LOST_STAR, DEATH, TIME }

    public eEventIntervention type;
    public string text = "";
    public int idFollowedBy = -1;
    public float value;
    public bool once;
    public bool addToTips;
    public bool hasHand;
    public float dir;
    public Vector3 posHand;
    public bool isMovingHand;
    public Vector3 targetPosHand;
}

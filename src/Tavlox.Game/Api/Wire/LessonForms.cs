using System.Text.Json;
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>
/// Writes a mission's lesson as the server keeps it: its texts, its arrows and its interventions. The records are
/// written by hand, as the server names their keys.
/// </summary>
static class LessonForms
{
    public static string Texts(LevelData.Adventure rules) => JsonSerializer.Serialize(new
    {
        rules.objectif,
        rules.fenetrehaut,
        rules.help1,
        rules.help2,
        rules.help3,
    });

    public static string Steps(IEnumerable<TutoItem> steps) => JsonSerializer.Serialize(steps.Select(step => new
    {
        step.targetObject,
        direction = (int)step.direction,
        step.xOffset,
        step.yOffset,
        step.scale,
    }));

    public static string Interventions(IEnumerable<EventIntervention> said) => JsonSerializer.Serialize(said.Select(one => new
    {
        type = (int)one.type,
        one.text,
        one.idFollowedBy,
        one.value,
        one.once,
        one.addToTips,
        one.hasHand,
        one.dir,
        posHand = Point(one.posHand),
        one.isMovingHand,
        targetPosHand = Point(one.targetPosHand),
    }));

    static object Point(Vector3 point) => new { x = point.X, y = point.Y, z = point.Z };
}

/*
 * Copies the form's values onto an element, for creating and updating alike, and refuses values
 * out of range. The element's Type picks the fields: a pipe takes its path, ground takes neither
 * path nor motion, and everything else takes the object values. Type must therefore be set before
 * Apply is called.
 */
namespace Tavlox.Server.Levels;

/// <summary>Reads the form fields that creating and updating an element have in common.</summary>
static class ElementFields
{
    public const int MaxHealth = 100_000;

    const float MaxSpeed = 100;
    const float MaxDegrees = 1e6f;

    public static void Apply(Call call, Element element)
    {
        var form = call.Form;
        element.Layer = form.Int("Layer", 0, Element.FrontLayer);
        element.Health = form.Int("Health", -1, MaxHealth);
        element.X = form.Number("PositionX", float.MinValue, float.MaxValue);
        element.Y = form.Number("PositionY", float.MinValue, float.MaxValue);

        if (element.Type == ObjectEntry.PipeId)
            element.PipePath = ReadPipe(form);
        else if (element.Type != ObjectEntry.GroundId)
            ApplyObjectValues(form, element);

        ApplyRights(call, element);
    }

    static void ApplyObjectValues(Form form, Element element)
    {
        element.Gravity = form.Int("Gravity", 0, 2);
        element.Flip = form.Number("RotationY", -MaxDegrees, MaxDegrees);
        element.Rotation = form.Number("RotationZ", -MaxDegrees, MaxDegrees);
        element.MoveSpeed = form.Number("MoveSpeed", 0, MaxSpeed);
        element.FireSpeed = form.Number("FireSpeed", 0, MaxSpeed);
    }

    /// <summary>
    /// A right whose field is absent keeps its value; one that is sent is set or cleared alone.
    /// With Ghost and WasPlaceByLD both set, sending Ghost as false leaves WasPlaceByLD. A player
    /// who is no designer is refused for sending the field at all, even as false.
    /// </summary>
    static void ApplyRights(Call call, Element element)
    {
        foreach (var right in Enum.GetValues<MissionRights>().Where(right => call.Form.Has(right.ToString())))
        {
            Refusal.If(!call.IsDesigner, "Only a designer sets mission permissions.");
            element.Rights = call.Form.Flag(right.ToString()) ? element.Rights | right : element.Rights & ~right;
        }
    }

    static string ReadPipe(Form form)
    {
        const int MaxPoints = 2000;
        const float MaxReach = 1000;
        var pipe = form.Json<PipeShape>("ComplexData");
        // A null pipe or null Points fails the pattern, so the All below never meets null. A NaN
        // coordinate fails the comparison and is refused too.
        Refusal.If(
            pipe is not { Skin: >= 0 and <= PipeShape.MaxSkin, Points.Length: <= MaxPoints }
            || !pipe.Points.All(point => MathF.Abs(point.X) <= MaxReach && MathF.Abs(point.Y) <= MaxReach),
            "That is not a pipe.");
        return WireJson.Write(pipe);
    }
}

using System.Text.Json.Nodes;

namespace Tavlox.Journeys.Faults;

/// <summary>
/// Damages JSON at random, also the JSON that its texts hold (programs, outlines). Mostly it stays well formed; now and then its
/// characters are garbled too, as on a bad line.
/// </summary>
sealed class Vandal(int seed)
{
    static readonly string[] Values =
    [
        "null", "true", "0", "-1", "1", "2", "3", "7", "0.5", "1001", "1002", "100000", "-100000", "2147483647", "-2147483648",
        "1e30", "-1e39", "\"\"", "\"NaN\"", "\"{\"", "\"<b>{0}\"", "[]", "[null]", "{}",
    ];

    const string Garbage = "{}[],:\"\\ 0-.eaé\u0000";
    const int GarbledOneIn = 5, MostGarbledCharacters = 3;

    readonly Random random = new(seed);

    public string Damage(string json, int blows)
    {
        var root = JsonNode.Parse(json)!;
        for (var blow = 0; blow < blows; blow++)
            Strike(root);
        var text = root.ToJsonString();
        return random.Next(GarbledOneIn) == 0 ? Garble(text) : text;
    }

    /// <summary>Cuts the text short, or puts stray characters in place of a few of its own.</summary>
    string Garble(string text)
    {
        if (text.Length == 0 || random.Next(3) == 0)
            return text[..random.Next(text.Length + 1)];

        var characters = text.ToCharArray();
        for (var count = random.Next(1, MostGarbledCharacters + 1); count > 0; count--)
            characters[random.Next(characters.Length)] = Garbage[random.Next(Garbage.Length)];
        return new string(characters);
    }

    // A name is drawn first and then one of its bearers, so that a level's few own fields are hit as often as its many points.
    void Strike(JsonNode root)
    {
        var byName = Descendants(root).GroupBy(NameOf).ToList();
        var nested = Descendants(root).Where(HoldsJson).ToList();
        if (nested.Count > 0 && random.Next(2) == 0)
        {
            var text = Any([.. Any([.. nested.GroupBy(NameOf)])]);
            text.ReplaceWith(Damage(text.GetValue<string>(), blows: 1));
        }
        else if (byName.Count > 0)
        {
            var namesakes = Any(byName).ToList();
            Spoil(Any(namesakes), Any(namesakes));
        }
    }

    void Spoil(JsonNode victim, JsonNode namesake)
    {
        switch (random.Next(8), victim.Parent)
        {
            case (0, JsonObject owner):
                owner.Remove(victim.GetPropertyName());
                break;
            case (0 or 1, JsonArray list):
                list.Remove(victim);
                break;
            case (2 or 3, JsonArray list):
                list.Add(victim.DeepClone());
                break;
            case (1 or 2, _):
                victim.ReplaceWith(namesake.DeepClone());
                break;
            default:
                victim.ReplaceWith(JsonNode.Parse(Any(Values)));
                break;
        }
    }

    static string NameOf(JsonNode node) => node.Parent switch
    {
        JsonObject => node.GetPropertyName(),
        { } list => NameOf(list) + "[]",
        null => "",
    };

    static bool HoldsJson(JsonNode node) =>
        node is JsonValue value && value.TryGetValue(out string? text)
        && Json.ParseOrMissing(text) is { IsObject: true } or { IsArray: true };

    static IEnumerable<JsonNode> Descendants(JsonNode node) => (node switch
    {
        JsonObject fields => fields.Select(field => field.Value),
        JsonArray items => items,
        _ => [],
    }).OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));

    T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}

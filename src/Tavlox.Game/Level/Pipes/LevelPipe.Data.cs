using Tavlox.Core;

namespace Tavlox.Level;

public sealed partial class LevelPipe
{
    /// <summary>The save record of a pipe. The field names are the keys of its JSON form.</summary>
    public sealed class Data
    {
        public int iD;
        public int skin;
        public Point2f pos = new();

        /// <summary>The path, relative to <see cref="pos"/>.</summary>
        public List<Point2f> points = [];

        /// <summary>Null when the text is empty or is not a JSON object.</summary>
        public static Data? LoadFromJSON(string? text) => Json.ParseOrMissing(text) is { IsObject: true } json
            ? new Data
            {
                iD = json.Int("iD"),
                skin = json.Int("skin"),
                pos = Point(json["pos"]),
                points = json.List("points", Point)
            }
            : null;

        static Point2f Point(Json json) => new(json.Float("x"), json.Float("y"));
    }
}

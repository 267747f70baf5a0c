/*
 * Turns short calls such as Place, Publish or Win into HTTP requests to the server under test. The
 * shortcuts for game actions go through Call, which flattens the fields into a form and picks its
 * encoding, and then Send, which adds the token and headers and reads the whole answer. Nothing is
 * checked on the way except where a shortcut calls Accepted, so a test can expect a refusal.
 * Coins, Gems and Stat ask the server anew at each read and hold no copy.
 */
using System.Globalization;

namespace Tavlox.Server.Tests;

/// <summary>A player or a guest calling the server as the game does. Fields are the properties of anonymous objects.</summary>
sealed class Client(Func<Uri> server, string token = "", string id = "")
{
    public const int Crate = 5013;
    public const string Square = """
        {"Pos":{"x":5,"y":1},"Points":[{"x":1,"y":1},{"x":1,"y":-1},{"x":-1,"y":-1},{"x":-1,"y":1}],"ID":1}
        """;

    /// <summary>
    /// A value of 256 characters still goes URL-encoded; one of 257 turns the whole form into
    /// multipart.
    /// </summary>
    const int MaxUrlEncodedLength = 256;

    /// <summary>
    /// Shared by the clients of all players, so whatever belongs to one player goes on the request
    /// and not into the default headers.
    /// </summary>
    static readonly HttpClient Http = new();

    public string Token => token;
    public string Id => id;

    /// <summary>Sent with every call while it is set, as the game sends one with a call and its resend.</summary>
    public Guid? CallKey { get; set; }

    /// <summary>The X-Forwarded-For header, as a proxy in front of the server would send it.</summary>
    public string? ForwardedFor { get; init; }

    public int Coins => Me().Int("ApiUser.ApiUserData.softCurrency");
    public int Gems => Me().Int("ApiUser.ApiUserData.hardCurrency");

    public Answer Get(string path, params object[] fields) => Call("GET", path, fields);

    public Answer Post(string path, params object[] fields) => Call("POST", path, fields);

    public Answer Patch(string path, params object[] fields) => Call("PATCH", path, fields);

    public Answer Delete(string path, params object[] fields) => Call("DELETE", path, fields);

    public Answer Call(string method, string path, params object[] fields)
    {
        var form = Flatten(fields);
        // A call without fields passes this test too and sends an empty form.
        if (form.Values.All(value => value.Length <= MaxUrlEncodedLength))
            return Send(method, path, new FormUrlEncodedContent(form));

        var multipart = new MultipartFormDataContent();
        foreach (var (name, value) in form)
            multipart.Add(new StringContent(value), name);
        return Send(method, path, multipart);
    }

    public Answer Send(string method, string path, HttpContent? body = null)
    {
        // A path with a leading slash starts at the root of the server, any other below /api/:
        // "ApiUsers/getMyUserInfo" becomes "/api/ApiUsers/getMyUserInfo?access_token=…". The token
        // brings its own question mark, so a signed-in client's path must not carry a query.
        var address = (path.StartsWith('/') ? path : "/api/" + path) + (token == "" ? "" : "?access_token=" + token);
        // The address is asked for at each request, so a client made earlier follows a server
        // whose address changes.
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(server(), address)) { Content = body };
        if (CallKey is { } key)
            request.Headers.Add("Idempotency-Key", key.ToString());
        if (ForwardedFor is { } forwarded)
            request.Headers.Add("X-Forwarded-For", forwarded);

        using var response = Http.Send(request);
        using var bytes = new MemoryStream();
        // Copied out before the response is disposed, so the answer can be read at any later time.
        response.Content.ReadAsStream().CopyTo(bytes);
        return new Answer((int)response.StatusCode, bytes.ToArray(), response.Headers.Date);
    }

    /// <summary>Later objects override the fields of earlier ones.</summary>
    public static Dictionary<string, string> Flatten(params object[] fields)
    {
        var form = new Dictionary<string, string>();
        // A dictionary, such as the result of an earlier Flatten, gives its entries; any other
        // object gives its public properties. The invariant culture keeps 4.5 as "4.5" on a
        // machine that writes decimals with a comma.
        foreach (var (name, value) in fields.SelectMany(source => source as IEnumerable<KeyValuePair<string, string>>
            ?? source.GetType().GetProperties().Select(property =>
                KeyValuePair.Create(property.Name, Convert.ToString(property.GetValue(source), CultureInfo.InvariantCulture)!))))
        {
            // Assigned rather than added, as a repeated name must replace the value and not throw:
            // Browse sends Limit 27 unless an override says 24. Names that differ in case remain
            // two fields.
            form[name] = value;
        }

        return form;
    }

    public static object ObjectFields(int level, int element) => Flatten(
        new { IdLevelData = level, ApiLevelDataIdLevelData = level, IdElement = element, Type = Crate, Layer = 2, Health = 10 },
        new { PositionX = 4.5, PositionY = 3, Gravity = 2, RotationY = 1, RotationZ = 0, MoveSpeed = 3, FireSpeed = 1 },
        new { CodeBlock = "[]" });

    public Answer Me() => Get("ApiUsers/getMyUserInfo");

    public int Stat(string name) => Me().Int("ApiUser.ApiUserStat." + name);

    /// <summary>0 for an object that the player has never had, which the inventory leaves out.</summary>
    public int StockOf(int type) => (int?)Me().Items("ApiUser.ApiUserElementInventory")
        .SingleOrDefault(item => (int)item!["apiInfoElementIdInfoElement"]! == type)?["remainingElements"] ?? 0;

    public int NewLevel(int slot = 1) =>
        Post("ApiLevelData/createVoidLevelOnTheMap", new { MapIndex = slot, Universe = 2 }).Int("ApiLevelData.idLevelData");

    public Answer Load(int level) => Get("ApiLevelData/getOneLevelDataInfo", new { IdLevelData = level });

    public Answer Place(int level, int element, params object[] overrides) =>
        Post("ApiElements/createElementUsingInventory", [ObjectFields(level, element), .. overrides]);

    public Answer Erase(int level, int element) =>
        Delete("ApiElements/deleteElementUsingInventory", ObjectFields(level, element));

    public Answer SaveGround(int level, int polygon, string shape = Square) => Post(
        "ApiGroundPolygons/createOrPatchGroundPolygon",
        new { IdLevelData = level, IdGroundPolygon = polygon, Ghost = 0, Health = 5, PolygonsData = shape });

    /// <summary>Returns the id of the published copy.</summary>
    public int Publish(int level, string name = "My level", string tags = "[]") =>
        Patch("ApiLevelData/publishLevel", new { IdLevelData = level, Name = name, arrayTags = tags })
            .Int("ApiLevelData.idLevelData");

    public Answer Play(int level) => Get("APILevelScores/play", new { IdLevelData = level });

    /// <summary>Lets the server's clock pass the time of a run before its win is sent, as it does for a player.</summary>
    public Action<TimeSpan>? Runs { get; init; }

    /// <summary>
    /// The time is written with a decimal comma and sent that way. Only for the clock is it parsed
    /// with a point, so "12,5" passes 12.5 seconds; without Runs no time passes.
    /// </summary>
    public Answer Win(int level, string time = "12,5")
    {
        Runs?.Invoke(TimeSpan.FromSeconds(double.Parse(time.Replace(',', '.'), CultureInfo.InvariantCulture)));
        return Patch("APILevelScores/levelSucceed", new { IdLevelData = level, Score = 0, Time = time });
    }

    /// <summary>
    /// The play comes first because the server refuses a win from a player who has not begun the
    /// level.
    /// </summary>
    public Answer PlayAndWin(int level, string time = "12,5")
    {
        Play(level).Accepted();
        return Win(level, time).Accepted();
    }

    public Answer Vote(int level, int grade) =>
        Patch("APILevelScores/giveAFunGradeToALevel", new { IdLevelData = level, FunGrade = grade });

    /// <summary>
    /// The order is the end of the endpoint's name, so "ByPopularity" calls
    /// getPublishLevelPreviewByPopularity. The ids keep the order of the answer, which the sorting
    /// tests compare.
    /// </summary>
    public int[] Browse(string order, params object[] overrides) =>
        Get("ApiLevelData/getPublishLevelPreview" + order, [new { Day = 7, Page = 1, Limit = 27 }, .. overrides])
            .Ints("ApiLevelsData", "idLevelData");
}

/*
 * Loads the catalogue's files into memory and answers lookups by id and by type. Load runs the
 * private constructor, whose order matters: objects need the substances and the economy, and
 * chests need the objects and the wardrobe. Malformed JSON ends the load with a ContentException
 * that names the file. After that, the Find methods give null for an unknown id and the Get
 * methods throw a Refusal.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavlox.Server.Catalogue;

/// <summary>
/// Everything under content/catalogue. It is read at each start and never stored, so a change needs no migration.
/// </summary>
sealed class GameCatalogue
{
    /// <summary>
    /// Strict, so that a slip in a file stops the load: a misspelt property is an error, and so is
    /// a missing constructor parameter that has no default. A News entry without TitleEn fails,
    /// while one without Link gets the empty string.
    /// </summary>
    static readonly JsonSerializerOptions FileOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly string folder;
    readonly Dictionary<int, ObjectEntry> objectsById;
    /// <summary>
    /// IdsOf hands out these very arrays, so a caller that changed one would change it for later
    /// callers too.
    /// </summary>
    readonly Dictionary<ObjectType, int[]> idsByType;

    GameCatalogue(string folder)
    {
        // Set before the first Read, which builds its path from it.
        this.folder = folder;
        Economy = Read<Economy>("economy");
        Substances = Read<Substance[]>("substances");
        Achievements = Read<Achievement[]>("achievements");
        Divisions = Read<Division[]>("divisions");
        Wardrobe = Read<WardrobeItem[]>("wardrobe");
        Shop = Read<ShopStock>("shop");
        News = Read<News[]>("news");
        Links = ReadLinks(Path.Combine(folder, "..", "links.json"));
        // Needs Substances to turn names into ids, and the economy's StarterStock for entries that
        // give no stock of their own.
        Objects = ObjectFiles.Read(Path.Combine(folder, "objects"), Substances, Economy.StarterStock);
        objectsById = Objects.ToDictionary(entry => entry.Id);
        idsByType = Objects.GroupBy(entry => entry.Type).ToDictionary(group => group.Key, group => group.Select(entry => entry.Id).ToArray());
        // Comes last because dealing reads objectsById, Wardrobe and, through Collectibles,
        // Objects. The achievements' chests follow those of the file, so GetChest would meet the
        // file's chest first if two shared an id.
        Chests = [.. Read<Chest[]>("chests").Select(chest => chest.DealtFrom(objectsById, Collectibles, Wardrobe)),
                  .. Achievements.SelectMany(achievement => achievement.Chests())];
    }

    public Economy Economy { get; }
    public Substance[] Substances { get; }
    public Achievement[] Achievements { get; }
    public Division[] Divisions { get; }
    public WardrobeItem[] Wardrobe { get; }
    public ShopStock Shop { get; }
    public News[] News { get; }

    /// <summary>The addresses outside the game that this server gives its players, from content/links.json.</summary>
    public Dictionary<string, string> Links { get; }
    public Chest[] Chests { get; }
    public ObjectEntry[] Objects { get; }

    public static GameCatalogue Load(string contentFolder) => new(Path.Combine(contentFolder, "catalogue"));

    public ObjectEntry? FindObject(int id) => objectsById.GetValueOrDefault(id);

    /// <summary>The ids of the objects of that type.</summary>
    public int[] IdsOf(ObjectType type) => idsByType.GetValueOrDefault(type, []);

    public ObjectEntry GetObject(int id) => FindObject(id) ?? throw new Refusal("No such object in the catalogue.");

    public WardrobeItem? FindItem(int id) => Array.Find(Wardrobe, item => item.Id == id);

    public Chest GetChest(int id) => Array.Find(Chests, chest => chest.Id == id) ?? throw new Refusal("No such chest.");

    /// <summary>What chests and offers can hold: the objects that are counted, of the universe that players build in.</summary>
    public IEnumerable<ObjectEntry> Collectibles => Objects.Where(entry => entry.IsConsumable && entry.IsIn(Universe.Forest));

    /// <summary>
    /// The links are optional: a missing file, or one that holds null, gives an empty dictionary.
    /// Malformed JSON still fails the load.
    /// </summary>
    static Dictionary<string, string> ReadLinks(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path), FileOptions) ?? [] : [];
        }
        catch (JsonException failure)
        {
            throw new ContentException($"{path}: {failure.Message}");
        }
    }

    /// <summary>
    /// Here the file must exist; if it does not, the exception from reading it passes through. A
    /// file that holds just null is raised as a JsonException, so that the catch below adds the
    /// path to it.
    /// </summary>
    T Read<T>(string name)
    {
        var path = Path.Combine(folder, name + ".json");
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), FileOptions) ?? throw new JsonException("It is null.");
        }
        catch (JsonException failure)
        {
            throw new ContentException($"{path}: {failure.Message}");
        }
    }
}

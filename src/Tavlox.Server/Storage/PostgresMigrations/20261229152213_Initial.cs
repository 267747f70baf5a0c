/*
 * Creates the server's base PostgreSQL schema, and removes it again in reverse. Up first enables
 * the trigram extension, then creates the tables without foreign keys, then those that refer to
 * Levels, then Allowance, which refers to Missions, and finally the secondary indexes. Levels is
 * the hub: deleting one of its rows cascades through the tables tied to it by foreign key, while
 * player and owner ids are plain text columns that the database does not check. Down must drop
 * dependants before the tables they refer to. Entity Framework records an applied migration and
 * does not run it again, so later schema changes belong in a new migration.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

#nullable disable

namespace Tavlox.Server.Storage.PostgresMigrations
{
    /// <inheritdoc />
    public partial class Initial : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Has to run before the trigram index on Publications.SearchText is built, because the
            // gin_trgm_ops operator class comes from this extension. The extension is created only
            // if it is absent, and in that case the database role running the migration needs the
            // right to create it.
            migrationBuilder.AlterDatabase()
                .Annotation("Npgsql:PostgresExtension:pg_trgm", ",,");

            // Text columns in this schema use the C collation, which compares by byte value
            // instead of by language rules. Sorting therefore does not depend on the server's
            // locale, capitals sort before small letters ("Zed" before "ann"), and ordinary B-tree
            // indexes can serve prefix searches.
            migrationBuilder.CreateTable(
                name: "Achievements",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Id = table.Column<int>(type: "integer", nullable: false),
                    Level = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // The pair is the key, so a player has at most one row per Id, and a higher
                    // Level has to be written by updating that row. With PlayerId first, the key's
                    // index also finds all rows of one player.
                    table.PrimaryKey("PK_Achievements", x => new { x.PlayerId, x.Id });
                });

            // The row's existence is the whole record, as there is no column beyond the key.
            migrationBuilder.CreateTable(
                name: "Claims",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    What = table.Column<string>(type: "text", nullable: false, collation: "C")
                },
                constraints: table =>
                {
                    // A second insert of the same player and What fails with a unique violation,
                    // even when two requests race. That makes the insert itself usable as a
                    // once-only test.
                    table.PrimaryKey("PK_Claims", x => new { x.PlayerId, x.What });
                });

            // AllowanceSpentUntil is stored as a point in time, and Npgsql by default accepts only
            // DateTime values of kind Utc for this column type. It cannot be null, so a counter
            // that has spent nothing still needs a date.
            migrationBuilder.CreateTable(
                name: "Counters",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Stat = table.Column<int>(type: "integer", nullable: false),
                    Value = table.Column<int>(type: "integer", nullable: false),
                    AllowanceSpentUntil = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Counters", x => new { x.PlayerId, x.Stat });
                });

            migrationBuilder.CreateTable(
                name: "Devices",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Kind = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    PushToken = table.Column<string>(type: "text", nullable: false, collation: "C")
                },
                constraints: table =>
                {
                    // Keeps one push token per player and Kind: a new token for the same Kind must
                    // replace the old one. The token itself is not unique, so the same value may
                    // stand under two players.
                    table.PrimaryKey("PK_Devices", x => new { x.PlayerId, x.Kind });
                });

            // The database numbers these rows from an identity sequence when the insert gives no
            // Id. An explicit Id is accepted too, but does not advance the sequence: after
            // inserting 50 by hand, the sequence will still reach 50 later and that insert will
            // fail.
            migrationBuilder.CreateTable(
                name: "Functions",
                columns: table => new
                {
                    Id = table.Column<int>(type: "integer", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    OwnerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Name = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Program = table.Column<string>(type: "text", nullable: false, collation: "C")
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Functions", x => x.Id);
                });

            // Must exist before the tables below that refer to it. Id has no identity annotation,
            // unlike Functions and Variants, so the inserting code has to supply an unused number.
            // OwnerId may be null, for a level without an owner. CopiedFromId and OriginId carry
            // no foreign key, so they can keep the number of a level that has since been deleted,
            // and readers must cope with a missing row.
            migrationBuilder.CreateTable(
                name: "Levels",
                columns: table => new
                {
                    Id = table.Column<int>(type: "integer", nullable: false),
                    Kind = table.Column<int>(type: "integer", nullable: false),
                    OwnerId = table.Column<string>(type: "text", nullable: true, collation: "C"),
                    Name = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    MapIndex = table.Column<int>(type: "integer", nullable: false),
                    Universe = table.Column<int>(type: "integer", nullable: false),
                    Theme = table.Column<int>(type: "integer", nullable: false),
                    Ambience = table.Column<int>(type: "integer", nullable: false),
                    Width = table.Column<int>(type: "integer", nullable: false),
                    Height = table.Column<int>(type: "integer", nullable: false),
                    Variables = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    LastElementId = table.Column<int>(type: "integer", nullable: false),
                    LastPolygonId = table.Column<int>(type: "integer", nullable: false),
                    CreatedAt = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    CopiedFromId = table.Column<int>(type: "integer", nullable: true),
                    OriginId = table.Column<int>(type: "integer", nullable: true),
                    Weight = table.Column<int>(type: "integer", nullable: false),
                    SeedHash = table.Column<string>(type: "text", nullable: true, collation: "C")
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Levels", x => x.Id);
                });

            migrationBuilder.CreateTable(
                name: "OwnedItems",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    ItemId = table.Column<int>(type: "integer", nullable: false),
                    WornBy = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // Owning an item is a single row, so the same item cannot be held twice by one
                    // player, and its single WornBy value is shared by every use of it.
                    table.PrimaryKey("PK_OwnedItems", x => new { x.PlayerId, x.ItemId });
                });

            migrationBuilder.CreateTable(
                name: "PasswordResets",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    TokenHash = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    ExpiresAt = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // With the player alone as key, at most one reset can be pending for each
                    // player, and asking again has to overwrite the earlier hash and expiry.
                    // Expired rows stay until code deletes or replaces them, so ExpiresAt must be
                    // compared with the current time on use.
                    table.PrimaryKey("PK_PasswordResets", x => x.PlayerId);
                });

            // No column has a database default, so SQL written by hand must give a value for each
            // column that is not nullable, including the counters that start at zero. Email and
            // PasswordHash may be null, which permits a player without login details. No foreign
            // key points at this table, so deleting a player leaves that player's rows in the
            // other tables until code removes them.
            migrationBuilder.CreateTable(
                name: "Players",
                columns: table => new
                {
                    Id = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Name = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    NameKey = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Email = table.Column<string>(type: "text", nullable: true, collation: "C"),
                    PasswordHash = table.Column<string>(type: "text", nullable: true, collation: "C"),
                    Language = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    AbTestingNumber = table.Column<int>(type: "integer", nullable: false),
                    Coins = table.Column<int>(type: "integer", nullable: false),
                    Gems = table.Column<int>(type: "integer", nullable: false),
                    Xp = table.Column<int>(type: "integer", nullable: false),
                    SlotsBought = table.Column<int>(type: "integer", nullable: false),
                    Honor = table.Column<int>(type: "integer", nullable: false),
                    Season = table.Column<int>(type: "integer", nullable: false),
                    EditTutorialStep = table.Column<int>(type: "integer", nullable: false),
                    AdventureTutorialStep = table.Column<int>(type: "integer", nullable: false),
                    ShopTutorialStep = table.Column<int>(type: "integer", nullable: false),
                    FastPublishStep = table.Column<int>(type: "integer", nullable: false),
                    SpinDay = table.Column<int>(type: "integer", nullable: false),
                    SpinsUsed = table.Column<int>(type: "integer", nullable: false),
                    PrizesTaken = table.Column<int>(type: "integer", nullable: false),
                    LastOfferDay = table.Column<int>(type: "integer", nullable: false),
                    LastQuestChestDay = table.Column<int>(type: "integer", nullable: false),
                    ChatWarnings = table.Column<int>(type: "integer", nullable: false),
                    RewardToDouble = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Players", x => x.Id);
                });

            // Holds one number per name. Two writers that read the same Last and both add one
            // would arrive at the same result, so the read and the update have to be one atomic
            // step or run under a lock.
            migrationBuilder.CreateTable(
                name: "Sequences",
                columns: table => new
                {
                    Name = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Last = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Sequences", x => x.Name);
                });

            migrationBuilder.CreateTable(
                name: "Sessions",
                columns: table => new
                {
                    TokenHash = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    CreatedAt = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    LastUsedAt = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // A session is found by the hash of its token, so the presented token must be
                    // hashed in the same way before the lookup. PlayerId is not unique here, which
                    // lets one player have several sessions at once.
                    table.PrimaryKey("PK_Sessions", x => x.TokenHash);
                });

            // Gained and Placed are kept as two totals, and what is left has to be worked out as
            // their difference: 10 gained and 4 placed leaves 6. No check constraint ties them
            // together, so code changing either one is responsible for the relation.
            migrationBuilder.CreateTable(
                name: "Stocks",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    ObjectId = table.Column<int>(type: "integer", nullable: false),
                    Gained = table.Column<int>(type: "integer", nullable: false),
                    Placed = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Stocks", x => new { x.PlayerId, x.ObjectId });
                });

            migrationBuilder.CreateTable(
                name: "StoreAccounts",
                columns: table => new
                {
                    Service = table.Column<int>(type: "integer", nullable: false),
                    ExternalId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C")
                },
                constraints: table =>
                {
                    // An external account leads to exactly one player, because Service and
                    // ExternalId together are unique. The reverse does not hold: one player may
                    // have several accounts, even within one Service. The same ExternalId under
                    // two services counts as two accounts.
                    table.PrimaryKey("PK_StoreAccounts", x => new { x.Service, x.ExternalId });
                });

            // Numbered by the database in the same way as Functions, from a sequence of its own,
            // so a variant and a function can have the same Id.
            migrationBuilder.CreateTable(
                name: "Variants",
                columns: table => new
                {
                    Id = table.Column<int>(type: "integer", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    OwnerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Name = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    ObjectId = table.Column<int>(type: "integer", nullable: false),
                    Configuration = table.Column<string>(type: "text", nullable: false, collation: "C")
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Variants", x => x.Id);
                });

            migrationBuilder.CreateTable(
                name: "DailyQuests",
                columns: table => new
                {
                    Day = table.Column<int>(type: "integer", nullable: false),
                    Number = table.Column<int>(type: "integer", nullable: false),
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    Coins = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // Number only has to be unique within its Day. The same level may appear on
                    // several days, or twice on one day under different numbers.
                    table.PrimaryKey("PK_DailyQuests", x => new { x.Day, x.Number });
                    // Deleting a level deletes its quests as well, without renumbering the rest:
                    // if a day has numbers 1, 2 and 3 and the level of 2 is deleted, 1 and 3
                    // remain. Code reading a day must therefore accept gaps.
                    table.ForeignKey(
                        name: "FK_DailyQuests_Levels_LevelId",
                        column: x => x.LevelId,
                        principalTable: "Levels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // VariantId is never null and has no foreign key, so a value that matches no row in
            // Variants is accepted by the database. Program and PipePath may be null, for elements
            // that have none.
            migrationBuilder.CreateTable(
                name: "Elements",
                columns: table => new
                {
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    Id = table.Column<int>(type: "integer", nullable: false),
                    Type = table.Column<int>(type: "integer", nullable: false),
                    Layer = table.Column<int>(type: "integer", nullable: false),
                    Health = table.Column<int>(type: "integer", nullable: false),
                    X = table.Column<float>(type: "real", nullable: false),
                    Y = table.Column<float>(type: "real", nullable: false),
                    Flip = table.Column<float>(type: "real", nullable: false),
                    Rotation = table.Column<float>(type: "real", nullable: false),
                    Gravity = table.Column<int>(type: "integer", nullable: false),
                    MoveSpeed = table.Column<float>(type: "real", nullable: false),
                    FireSpeed = table.Column<float>(type: "real", nullable: false),
                    VariantId = table.Column<int>(type: "integer", nullable: false),
                    Rights = table.Column<int>(type: "integer", nullable: false),
                    Program = table.Column<string>(type: "text", nullable: true, collation: "C"),
                    PipePath = table.Column<string>(type: "text", nullable: true, collation: "C"),
                    FromInventory = table.Column<bool>(type: "boolean", nullable: false)
                },
                constraints: table =>
                {
                    // Element ids are unique only inside their level: level 7 and level 8 can both
                    // have an element 1. An element must be looked up by both values. Because
                    // LevelId comes first, this index also serves loading a whole level and the
                    // cascade from Levels, so no separate index on LevelId is needed.
                    table.PrimaryKey("PK_Elements", x => new { x.LevelId, x.Id });
                    table.ForeignKey(
                        name: "FK_Elements_Levels_LevelId",
                        column: x => x.LevelId,
                        principalTable: "Levels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Missions",
                columns: table => new
                {
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    Type = table.Column<int>(type: "integer", nullable: false),
                    Island = table.Column<int>(type: "integer", nullable: false),
                    StarsToUnlock = table.Column<int>(type: "integer", nullable: false),
                    TwoStarLimit = table.Column<int>(type: "integer", nullable: false),
                    ThreeStarLimit = table.Column<int>(type: "integer", nullable: false),
                    Abilities = table.Column<int>(type: "integer", nullable: false),
                    Data = table.Column<string>(type: "text", nullable: true, collation: "C")
                },
                constraints: table =>
                {
                    // LevelId is both key and foreign key, which gives a level no mission or
                    // exactly one. The level row has to be inserted first, and the mission takes
                    // over its number.
                    table.PrimaryKey("PK_Missions", x => x.LevelId);
                    table.ForeignKey(
                        name: "FK_Missions_Levels_LevelId",
                        column: x => x.LevelId,
                        principalTable: "Levels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Polygons",
                columns: table => new
                {
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    Id = table.Column<int>(type: "integer", nullable: false),
                    Ghost = table.Column<bool>(type: "boolean", nullable: false),
                    Health = table.Column<int>(type: "integer", nullable: false),
                    Shape = table.Column<string>(type: "text", nullable: false, collation: "C")
                },
                constraints: table =>
                {
                    // Numbered per level like the elements, but independently of them, so element
                    // 3 and polygon 3 can exist in the same level. Shape is stored as text and the
                    // database does not check its format.
                    table.PrimaryKey("PK_Polygons", x => new { x.LevelId, x.Id });
                    table.ForeignKey(
                        name: "FK_Polygons_Levels_LevelId",
                        column: x => x.LevelId,
                        principalTable: "Levels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Rating and SuccessRate are ordinary stored columns, not generated ones, so the
            // database does not recompute them when Votes, GradeSum, Plays or Wins change. Code
            // that changes those numbers must write the matching values in the same update, or the
            // sorted indexes below will give a stale order. BestTime has the same type as in
            // Scores, so a time copied between the two keeps its exact value.
            migrationBuilder.CreateTable(
                name: "Publications",
                columns: table => new
                {
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    DraftId = table.Column<int>(type: "integer", nullable: true),
                    AuthorName = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    ListedDay = table.Column<int>(type: "integer", nullable: false),
                    Tags = table.Column<int>(type: "integer", nullable: false),
                    Featured = table.Column<bool>(type: "boolean", nullable: false),
                    SearchText = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Players = table.Column<int>(type: "integer", nullable: false),
                    FakePlays = table.Column<int>(type: "integer", nullable: false),
                    Plays = table.Column<int>(type: "integer", nullable: false),
                    Wins = table.Column<int>(type: "integer", nullable: false),
                    SuccessRate = table.Column<double>(type: "double precision", nullable: false),
                    Votes = table.Column<int>(type: "integer", nullable: false),
                    GradeSum = table.Column<int>(type: "integer", nullable: false),
                    Rating = table.Column<double>(type: "double precision", nullable: false),
                    BestTime = table.Column<float>(type: "real", nullable: false),
                    BestTimeHolder = table.Column<string>(type: "text", nullable: true, collation: "C"),
                    LootCoins = table.Column<int>(type: "integer", nullable: false),
                    LootGems = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // A level is published at most once, since its number is the key. A level that
                    // has no row here is simply not published.
                    table.PrimaryKey("PK_Publications", x => x.LevelId);
                    table.ForeignKey(
                        name: "FK_Publications_Levels_LevelId",
                        column: x => x.LevelId,
                        principalTable: "Levels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "Reports",
                columns: table => new
                {
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Reason = table.Column<int>(type: "integer", nullable: false),
                    Commentary = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    SentAt = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // A player can have one report per level. Reporting the same level again
                    // collides with this key unless the existing row is updated instead.
                    table.PrimaryKey("PK_Reports", x => new { x.LevelId, x.PlayerId });
                    table.ForeignKey(
                        name: "FK_Reports_Levels_LevelId",
                        column: x => x.LevelId,
                        principalTable: "Levels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Keeps one running record per player and level, not one row per attempt, so the Last
            // and Best columns are overwritten in place. LastWonAt is null until there is a win to
            // record, while LastTime and BestTime cannot be null and need some value from the
            // start.
            migrationBuilder.CreateTable(
                name: "Scores",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    LastPlayedAt = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Playing = table.Column<bool>(type: "boolean", nullable: false),
                    LastWonAt = table.Column<DateTime>(type: "timestamp with time zone", nullable: true),
                    LastTime = table.Column<float>(type: "real", nullable: false),
                    BestTime = table.Column<float>(type: "real", nullable: false),
                    BestScore = table.Column<int>(type: "integer", nullable: false),
                    LastReward = table.Column<int>(type: "integer", nullable: false),
                    Stars = table.Column<int>(type: "integer", nullable: false),
                    Grade = table.Column<int>(type: "integer", nullable: false),
                    RespawnsBought = table.Column<int>(type: "integer", nullable: false),
                    LastQuestRewardDay = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // PlayerId comes first, so this index finds one player's scores but cannot
                    // efficiently find all scores of one level. IX_Scores_LevelId covers that
                    // direction.
                    table.PrimaryKey("PK_Scores", x => new { x.PlayerId, x.LevelId });
                    table.ForeignKey(
                        name: "FK_Scores_Levels_LevelId",
                        column: x => x.LevelId,
                        principalTable: "Levels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Json is plain text, not a PostgreSQL JSON type: it comes back character for
            // character as written, the database does not check that it parses, and its fields
            // cannot be indexed as they stand.
            migrationBuilder.CreateTable(
                name: "Snapshots",
                columns: table => new
                {
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    Json = table.Column<string>(type: "text", nullable: false, collation: "C")
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Snapshots", x => x.LevelId);
                    table.ForeignKey(
                        name: "FK_Snapshots_Levels_LevelId",
                        column: x => x.LevelId,
                        principalTable: "Levels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // The image bytes live apart from Levels, so reading a level row does not load them.
            // Png cannot be null, so a level without a picture is shown by the absence of a row.
            migrationBuilder.CreateTable(
                name: "Thumbnails",
                columns: table => new
                {
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    Png = table.Column<byte[]>(type: "bytea", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Thumbnails", x => x.LevelId);
                    table.ForeignKey(
                        name: "FK_Thumbnails_Levels_LevelId",
                        column: x => x.LevelId,
                        principalTable: "Levels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Comes after Missions because its foreign key points there rather than at Levels.
            migrationBuilder.CreateTable(
                name: "Allowance",
                columns: table => new
                {
                    LevelId = table.Column<int>(type: "integer", nullable: false),
                    IsBlock = table.Column<bool>(type: "boolean", nullable: false),
                    Id = table.Column<int>(type: "integer", nullable: false),
                    Quantity = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // IsBlock is part of the key because the same Id may occur once with each
                    // value: (5, true, 3) and (5, false, 3) are two separate rows with their own
                    // Quantity.
                    table.PrimaryKey("PK_Allowance", x => new { x.LevelId, x.IsBlock, x.Id });
                    // A level without a mission cannot have these rows. Deleting a level still
                    // removes them, in two steps: the level's deletion removes the mission, and
                    // the mission's deletion removes its allowance.
                    table.ForeignKey(
                        name: "FK_Allowance_Missions_LevelId",
                        column: x => x.LevelId,
                        principalTable: "Missions",
                        principalColumn: "LevelId",
                        onDelete: ReferentialAction.Cascade);
                });

            // The primary key starts with Day, so without this index each deleted level would need
            // a scan of DailyQuests to find the rows to cascade to.
            migrationBuilder.CreateIndex(
                name: "IX_DailyQuests_LevelId",
                table: "DailyQuests",
                column: "LevelId");

            migrationBuilder.CreateIndex(
                name: "IX_Functions_OwnerId",
                table: "Functions",
                column: "OwnerId");

            // Serves a search by OwnerId alone or by OwnerId with Kind. A search by Kind alone
            // gains little, since Kind is the second column.
            migrationBuilder.CreateIndex(
                name: "IX_Levels_OwnerId_Kind",
                table: "Levels",
                columns: new[] { "OwnerId", "Kind" });

            // Lets a reset be found from the token's hash alone, when the player is not yet known.
            // The index is not unique, so the database does not refuse two players with an equal
            // hash.
            migrationBuilder.CreateIndex(
                name: "IX_PasswordResets_TokenHash",
                table: "PasswordResets",
                column: "TokenHash");

            // PostgreSQL treats nulls as different from each other in a unique index, so any
            // number of players may have no email, but an address can be used once. An empty text
            // would count as a value and could be stored only once.
            migrationBuilder.CreateIndex(
                name: "IX_Players_Email",
                table: "Players",
                column: "Email",
                unique: true);

            // Supports ordering by Honor in both directions, as a B-tree can be read backwards for
            // the highest values first, and counting the players above a given value.
            migrationBuilder.CreateIndex(
                name: "IX_Players_Honor",
                table: "Players",
                column: "Honor");

            // Uniqueness is enforced on NameKey, not on Name. The comparison is exact: "Ann" and
            // "ann" would be two different keys, so any folding of case has to be done before the
            // key is stored, and in the same way when searching.
            migrationBuilder.CreateIndex(
                name: "IX_Players_NameKey",
                table: "Players",
                column: "NameKey",
                unique: true);

            // A draft can stand behind at most one publication. Publications with a null DraftId
            // do not collide with each other.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_DraftId",
                table: "Publications",
                column: "DraftId",
                unique: true);

            // With Featured fixed, the matching rows are already in LevelId order, so a page of
            // them can be read without a sort.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_Featured_LevelId",
                table: "Publications",
                columns: new[] { "Featured", "LevelId" });

            // LevelId is unique already, so the other columns do not affect the order. They let
            // PostgreSQL walk the rows by LevelId and test day, tags and text from the index
            // itself. Since SearchText is copied into each entry, its length is bounded: with the
            // default page size, a B-tree refuses an entry larger than about 2.7 kB.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_LevelId_ListedDay_Tags_SearchText",
                table: "Publications",
                columns: new[] { "LevelId", "ListedDay", "Tags", "SearchText" });

            // Covers five columns although its name mentions one. Once ListedDay is given as a
            // range, the later columns no longer narrow the part scanned, but their values can
            // still be tested without visiting the table.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_ListedDay",
                table: "Publications",
                columns: new[] { "ListedDay", "Tags", "Rating", "Votes", "SuccessRate" });

            // Sorts by Rating, with Votes and then LevelId breaking ties, so paging has a stable
            // order. Read backwards it gives the best rated first, provided the query sorts all
            // three columns in descending order. ListedDay and Tags come last because they serve
            // for filtering, not sorting.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_Rating_Votes_LevelId_ListedDay_Tags",
                table: "Publications",
                columns: new[] { "Rating", "Votes", "LevelId", "ListedDay", "Tags" });

            // Splits the text into groups of three characters, which allows searches in the middle
            // of a text that a B-tree cannot serve. A pattern such as %level% is narrowed through
            // "lev", "eve" and "vel". A pattern with fewer than three characters between its
            // wildcards yields no such group, so the index does not help there.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_SearchText_Trigrams",
                table: "Publications",
                column: "SearchText")
                .Annotation("Npgsql:IndexMethod", "gin")
                .Annotation("Npgsql:IndexOperators", new[] { "gin_trgm_ops" });

            // Gives an order by SuccessRate with LevelId as tie-breaker, for which the rating
            // index is of no use because its first column differs.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_SuccessRate_LevelId_ListedDay_Tags",
                table: "Publications",
                columns: new[] { "SuccessRate", "LevelId", "ListedDay", "Tags" });

            // Needed both for listing the scores of a level and for the cascade when a level is
            // deleted.
            migrationBuilder.CreateIndex(
                name: "IX_Scores_LevelId",
                table: "Scores",
                column: "LevelId");

            // Finds all sessions of a player, for instance to end them together, which the key on
            // TokenHash cannot do.
            migrationBuilder.CreateIndex(
                name: "IX_Sessions_PlayerId",
                table: "Sessions",
                column: "PlayerId");

            // Answers which external accounts belong to a player, the opposite direction to the
            // primary key.
            migrationBuilder.CreateIndex(
                name: "IX_StoreAccounts_PlayerId",
                table: "StoreAccounts",
                column: "PlayerId");

            migrationBuilder.CreateIndex(
                name: "IX_Variants_OwnerId",
                table: "Variants",
                column: "OwnerId");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Dropping a table also drops its indexes and constraints, so no separate calls are
            // needed for those. All stored rows are lost. Most of the order is alphabetical, but
            // it matters for tables that others refer to, because PostgreSQL refuses to drop a
            // table while a foreign key still points at it.
            migrationBuilder.DropTable(
                name: "Achievements");

            // Has to go before Missions, which its foreign key refers to.
            migrationBuilder.DropTable(
                name: "Allowance");

            migrationBuilder.DropTable(
                name: "Claims");

            migrationBuilder.DropTable(
                name: "Counters");

            migrationBuilder.DropTable(
                name: "DailyQuests");

            migrationBuilder.DropTable(
                name: "Devices");

            migrationBuilder.DropTable(
                name: "Elements");

            migrationBuilder.DropTable(
                name: "Functions");

            migrationBuilder.DropTable(
                name: "OwnedItems");

            migrationBuilder.DropTable(
                name: "PasswordResets");

            migrationBuilder.DropTable(
                name: "Players");

            migrationBuilder.DropTable(
                name: "Polygons");

            migrationBuilder.DropTable(
                name: "Publications");

            migrationBuilder.DropTable(
                name: "Reports");

            migrationBuilder.DropTable(
                name: "Scores");

            migrationBuilder.DropTable(
                name: "Sequences");

            migrationBuilder.DropTable(
                name: "Sessions");

            migrationBuilder.DropTable(
                name: "Snapshots");

            migrationBuilder.DropTable(
                name: "Stocks");

            migrationBuilder.DropTable(
                name: "StoreAccounts");

            migrationBuilder.DropTable(
                name: "Thumbnails");

            migrationBuilder.DropTable(
                name: "Variants");

            // Can be dropped only now that Allowance is gone, and must itself precede Levels.
            migrationBuilder.DropTable(
                name: "Missions");

            // Last, because the foreign keys of DailyQuests, Elements, Missions, Polygons,
            // Publications, Reports, Scores, Snapshots and Thumbnails all point here.
            migrationBuilder.DropTable(
                name: "Levels");
        }
    }
}

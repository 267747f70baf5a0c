using System.Data.Common;

namespace Tavlox.Server.Storage;

/// <summary>Hands out numbers that are never used twice, even after what they named is deleted.</summary>
[PrimaryKey(nameof(Name))]
sealed class Sequence
{
    public required string Name { get; init; }
    public int Last { get; set; }

    public static int Next(GameDb db, string name, int first) => db.Database.IsSqlite()
        ? ++(db.Sequences.Find(name) ?? db.Add(new Sequence { Name = name, Last = first - 1 }).Entity).Last
        : NextApart(db, name, first);

    // The writers of several instances may want the next number at once. In the caller's snapshot they would collide
    // and run again, one at a time; in a statement of its own each waits a moment for the row instead. A number taken
    // by a call that then fails is simply never used.
    static int NextApart(GameDb db, string name, int first)
    {
        using var connection = (DbConnection)((ICloneable)db.Database.GetDbConnection()).Clone();
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO "Sequences" ("Name", "Last") VALUES (@name, @first) ON CONFLICT ("Name")
            DO UPDATE SET "Last" = "Sequences"."Last" + 1 RETURNING "Last"
            """;
        Add(command, "name", name);
        Add(command, "first", first);
        return Convert.ToInt32(command.ExecuteScalar());
    }

    static void Add(DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        (parameter.ParameterName, parameter.Value) = (name, value);
        command.Parameters.Add(parameter);
    }
}

/*
 * Checks that a full disk is described in one line that names the folder, whichever database
 * reports it. The SQLite failure is provoked for real in a database that may not grow, while the
 * PostgreSQL one is built by hand; both arrive wrapped in the exception that saving throws. An
 * unrelated exception must give null.
 */
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Npgsql;

namespace Tavlox.Server.Tests;

public sealed class StartFailureTests
{
    const string Folder = "/srv/tavlox";

    [Fact]
    public void A_disk_too_full_for_the_first_database_is_told_in_one_line_on_either_database()
    {
        Exception[] failures =
        [
            SqliteFilledWhileSaving(),
            new DbUpdateException("An error occurred while saving the entity changes.",
                new PostgresException("could not extend file: No space left on device", "ERROR", "ERROR", "53100")),
        ];

        foreach (var failure in failures)
        {
            var line = StartFailure.Describe(failure, Folder);
            // Tested first, so that an unrecognised failure is printed whole.
            Assert.True(line is not null, failure.ToString());
            Assert.StartsWith($"The disk has no room for the database in {Folder}: ", line);
            Assert.DoesNotContain('\n', line);
        }

        Assert.Null(StartFailure.Describe(new InvalidOperationException("A fault of the server's own."), Folder));
    }

    // As the seeding of a new database meets a full disk: inside the saving of tracked changes.
    static DbUpdateException SqliteFilledWhileSaving()
    {
        // An in-memory database lasts only as long as its connection, so one connection is opened
        // here and shared with the context.
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var db = new Filling(new DbContextOptionsBuilder().UseSqlite(connection).Options);
        db.Database.EnsureCreated();
        // Counted once the tables exist. The column must be called Value for a scalar query to be
        // read.
        var pages = db.Database.SqlQuery<int>($"SELECT page_count AS Value FROM pragma_page_count").Single();
        using (var room = connection.CreateCommand())
        {
            room.CommandText = $"PRAGMA max_page_count = {pages}";
            room.ExecuteNonQuery();
        }

        // About 400,000 characters cannot fit into the pages already there, so saving needs a page
        // that the limit denies.
        db.AddRange(Enumerable.Range(0, 100).Select(index => new Row { Id = index + 1, Text = new string('x', 4000) }));
        return Assert.Throws<DbUpdateException>(() => db.SaveChanges());
    }

    sealed class Row
    {
        public int Id { get; init; }
        public required string Text { get; init; }
    }

    sealed class Filling(DbContextOptions options) : DbContext(options)
    {
        public DbSet<Row> Rows => Set<Row>();
    }
}

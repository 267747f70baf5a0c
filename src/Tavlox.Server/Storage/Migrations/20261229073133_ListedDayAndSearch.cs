/*
 * Adds an index for listing publications by day and a full-text table for finding a piece of text
 * inside SearchText. The full-text table reads its content from Publications by LevelId rather
 * than storing the text, so it is first filled by a rebuild and then follows changes through
 * triggers. Removing an entry takes the old text exactly as it was indexed, which is why the
 * delete and update triggers pass the old values.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class ListedDayAndSearch : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // ListedDay comes first, so a query can seek to its days; the columns after it can be
            // filtered or sorted on from the index without reading the rows.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_ListedDay",
                table: "Publications",
                columns: new[] { "ListedDay", "Tags", "Rating", "Votes", "SuccessRate" });

            // The search text by its runs of three characters, kept in step with the publications by triggers.
            migrationBuilder.Sql("""
                CREATE VIRTUAL TABLE PublicationSearch USING fts5(
                    SearchText, content='Publications', content_rowid='LevelId', tokenize='trigram case_sensitive 1');
                INSERT INTO PublicationSearch(PublicationSearch) VALUES ('rebuild');
                CREATE TRIGGER PublicationSearch_Insert AFTER INSERT ON Publications BEGIN
                    INSERT INTO PublicationSearch(rowid, SearchText) VALUES (new.LevelId, new.SearchText);
                END;
                CREATE TRIGGER PublicationSearch_Delete AFTER DELETE ON Publications BEGIN
                    INSERT INTO PublicationSearch(PublicationSearch, rowid, SearchText) VALUES ('delete', old.LevelId, old.SearchText);
                END;
                CREATE TRIGGER PublicationSearch_Update AFTER UPDATE OF LevelId, SearchText ON Publications BEGIN
                    INSERT INTO PublicationSearch(PublicationSearch, rowid, SearchText) VALUES ('delete', old.LevelId, old.SearchText);
                    INSERT INTO PublicationSearch(rowid, SearchText) VALUES (new.LevelId, new.SearchText);
                END;
                """);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Triggers go before the table they write to: one left behind would make writes to
            // Publications fail.
            migrationBuilder.Sql("""
                DROP TRIGGER PublicationSearch_Update;
                DROP TRIGGER PublicationSearch_Delete;
                DROP TRIGGER PublicationSearch_Insert;
                DROP TABLE PublicationSearch;
                """);

            migrationBuilder.DropIndex(
                name: "IX_Publications_ListedDay",
                table: "Publications");
        }
    }
}

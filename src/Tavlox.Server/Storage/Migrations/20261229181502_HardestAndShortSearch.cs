/*
 * Gives publications an Ease to sort by and a second full-text table for keywords too short for
 * the first, whose index holds runs of three characters. The new columns are filled before the
 * rebuild reads them, and the triggers that keep the table in step come last. The older search's
 * update trigger watches only LevelId and SearchText, so filling these columns doesn't fire it.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class HardestAndShortSearch : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Dropped first because its name is used again below, with Ease in place of
            // SuccessRate.
            migrationBuilder.DropIndex(
                name: "IX_Publications_ListedDay",
                table: "Publications");

            migrationBuilder.DropIndex(
                name: "IX_Publications_SuccessRate_LevelId_ListedDay_Tags",
                table: "Publications");

            // The 0 only satisfies the required column until the update below. That gives unplayed
            // levels 101, so in ascending order they follow those with a success rate up to 100.
            migrationBuilder.AddColumn<double>(
                name: "Ease",
                table: "Publications",
                type: "REAL",
                nullable: false,
                defaultValue: 0.0);

            // For a SearchText of "ab" the recursion below builds "aaa", then "aaabbb", and stops
            // once the position passes the length; the row with the highest position is the whole
            // text. Its runs are aaa, aab, abb and bbb, so even the single letter b can be looked
            // up, as bbb.
            migrationBuilder.AddColumn<string>(
                name: "ShortSearchText",
                table: "Publications",
                type: "TEXT",
                nullable: false,
                defaultValue: "");

            // As Publication writes them: the ease of a played level is its success rate, and each character of the
            // short search text is written three times.
            migrationBuilder.Sql("""
                UPDATE Publications SET Ease = CASE WHEN Plays = 0 THEN 101 ELSE SuccessRate END;
                UPDATE Publications SET ShortSearchText = (
                    WITH RECURSIVE written(position, text) AS (
                        SELECT 1, ''
                        UNION ALL
                        SELECT position + 1, text || substr(SearchText, position, 1) || substr(SearchText, position, 1)
                            || substr(SearchText, position, 1)
                        FROM written WHERE position <= length(SearchText))
                    SELECT text FROM written ORDER BY position DESC LIMIT 1);
                CREATE VIRTUAL TABLE PublicationShortSearch USING fts5(
                    ShortSearchText, content='Publications', content_rowid='LevelId', tokenize='trigram case_sensitive 1');
                INSERT INTO PublicationShortSearch(PublicationShortSearch) VALUES ('rebuild');
                CREATE TRIGGER PublicationShortSearch_Insert AFTER INSERT ON Publications BEGIN
                    INSERT INTO PublicationShortSearch(rowid, ShortSearchText) VALUES (new.LevelId, new.ShortSearchText);
                END;
                CREATE TRIGGER PublicationShortSearch_Delete AFTER DELETE ON Publications BEGIN
                    INSERT INTO PublicationShortSearch(PublicationShortSearch, rowid, ShortSearchText)
                        VALUES ('delete', old.LevelId, old.ShortSearchText);
                END;
                CREATE TRIGGER PublicationShortSearch_Update AFTER UPDATE OF LevelId, ShortSearchText ON Publications BEGIN
                    INSERT INTO PublicationShortSearch(PublicationShortSearch, rowid, ShortSearchText)
                        VALUES ('delete', old.LevelId, old.ShortSearchText);
                    INSERT INTO PublicationShortSearch(rowid, ShortSearchText) VALUES (new.LevelId, new.ShortSearchText);
                END;
                """);

            // Ease leads for reading in order of difficulty, and LevelId settles ties in a fixed
            // order.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_Ease_LevelId_ListedDay_Tags",
                table: "Publications",
                columns: new[] { "Ease", "LevelId", "ListedDay", "Tags" });

            migrationBuilder.CreateIndex(
                name: "IX_Publications_ListedDay",
                table: "Publications",
                columns: new[] { "ListedDay", "Tags", "Rating", "Votes", "Ease" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // The triggers must go before the columns too: SQLite refuses to drop a column that a
            // trigger names.
            migrationBuilder.Sql("""
                DROP TRIGGER PublicationShortSearch_Update;
                DROP TRIGGER PublicationShortSearch_Delete;
                DROP TRIGGER PublicationShortSearch_Insert;
                DROP TABLE PublicationShortSearch;
                """);

            // Both indexes contain Ease, and SQLite won't drop a column that is still indexed.
            migrationBuilder.DropIndex(
                name: "IX_Publications_Ease_LevelId_ListedDay_Tags",
                table: "Publications");

            migrationBuilder.DropIndex(
                name: "IX_Publications_ListedDay",
                table: "Publications");

            // In place: a rebuilt table would lose the triggers of the other search table.
            migrationBuilder.Sql("""
                ALTER TABLE Publications DROP COLUMN ShortSearchText;
                ALTER TABLE Publications DROP COLUMN Ease;
                """);

            // Restores the two indexes as they stood before Up, over SuccessRate, which Up left in
            // place.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_ListedDay",
                table: "Publications",
                columns: new[] { "ListedDay", "Tags", "Rating", "Votes", "SuccessRate" });

            migrationBuilder.CreateIndex(
                name: "IX_Publications_SuccessRate_LevelId_ListedDay_Tags",
                table: "Publications",
                columns: new[] { "SuccessRate", "LevelId", "ListedDay", "Tags" });
        }
    }
}

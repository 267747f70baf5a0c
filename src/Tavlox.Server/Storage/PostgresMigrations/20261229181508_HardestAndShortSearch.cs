/*
 * Gives Publications a sortable ease and a search text with tripled characters, fills both from
 * columns already there, and indexes them in place of two indexes that held or may have held the
 * success rate. The steps depend on their order: old indexes go before new ones reuse a name, and
 * columns are filled before they are indexed. Down rebuilds the indexes on SuccessRate, which Up
 * leaves untouched.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.PostgresMigrations
{
    /// <inheritdoc />
    public partial class HardestAndShortSearch : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Dropped first because an index of the same name, with Ease as its last column, is
            // created below.
            migrationBuilder.DropIndex(
                name: "IX_Publications_ListedDay",
                table: "Publications");

            migrationBuilder.DropIndex(
                name: "IX_Publications_SuccessRate_LevelId_ListedDay_Tags",
                table: "Publications");

            // The default only lets the column be added to a table with rows; the UPDATE below
            // replaces it. A level with no plays gets 101, which sorts after any rate up to 100.
            migrationBuilder.AddColumn<double>(
                name: "Ease",
                table: "Publications",
                type: "double precision",
                nullable: false,
                defaultValue: 0.0);

            // A trigram index needs three characters in a row to look anything up. Tripled, "a"
            // becomes "aaa" and "ab" becomes "aaabbb", so a search for one or two characters,
            // tripled likewise, has whole trigrams to find.
            migrationBuilder.AddColumn<string>(
                name: "ShortSearchText",
                table: "Publications",
                type: "text",
                nullable: false,
                defaultValue: "",
                collation: "C");

            // As Publication writes them: the ease of a played level is its success rate, and each character of the
            // short search text is written three times.
            migrationBuilder.Sql("""
                UPDATE "Publications" SET "Ease" = CASE WHEN "Plays" = 0 THEN 101 ELSE "SuccessRate" END,
                    "ShortSearchText" = regexp_replace("SearchText", '(.)', '\1\1\1', 'gs');
                """);

            // Created after the UPDATE, so that it is built once from the final values rather than
            // changed row by row.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_Ease_LevelId_ListedDay_Tags",
                table: "Publications",
                columns: new[] { "Ease", "LevelId", "ListedDay", "Tags" });

            migrationBuilder.CreateIndex(
                name: "IX_Publications_ListedDay",
                table: "Publications",
                columns: new[] { "ListedDay", "Tags", "Rating", "Votes", "Ease" });

            // The operator class belongs to the pg_trgm extension, which must already be in the
            // database: this step does not create it.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_ShortSearchText_Trigrams",
                table: "Publications",
                column: "ShortSearchText")
                .Annotation("Npgsql:IndexMethod", "gin")
                .Annotation("Npgsql:IndexOperators", new[] { "gin_trgm_ops" });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Indexes go before their columns: PostgreSQL drops an index along with a column it
            // covers, and dropping it by name afterwards would fail.
            migrationBuilder.DropIndex(
                name: "IX_Publications_Ease_LevelId_ListedDay_Tags",
                table: "Publications");

            migrationBuilder.DropIndex(
                name: "IX_Publications_ListedDay",
                table: "Publications");

            migrationBuilder.DropIndex(
                name: "IX_Publications_ShortSearchText_Trigrams",
                table: "Publications");

            migrationBuilder.DropColumn(
                name: "Ease",
                table: "Publications");

            migrationBuilder.DropColumn(
                name: "ShortSearchText",
                table: "Publications");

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

/*
 * Rebuilds the two trigram indexes on Publications with GIN's fastupdate turned off, and Down
 * rebuilds them with the default. With it on, new entries gather in a pending list that each
 * search must also scan; with it off, a write puts its entries straight into the index, which
 * makes the write slower and the search steadier.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.PostgresMigrations
{
    /// <inheritdoc />
    public partial class SearchIndexesWithoutPendingEntries : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // The new indexes take the same names, so the old ones must go first. Altering the
            // parameter in place would leave entries that are already pending where they are.
            migrationBuilder.DropIndex(
                name: "IX_Publications_SearchText_Trigrams",
                table: "Publications");

            migrationBuilder.DropIndex(
                name: "IX_Publications_ShortSearchText_Trigrams",
                table: "Publications");

            // The build reads the rows already in the table, and blocks writes to it until it is
            // done.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_SearchText_Trigrams",
                table: "Publications",
                column: "SearchText")
                .Annotation("Npgsql:IndexMethod", "gin")
                .Annotation("Npgsql:IndexOperators", new[] { "gin_trgm_ops" })
                .Annotation("Npgsql:StorageParameter:fastupdate", false);

            migrationBuilder.CreateIndex(
                name: "IX_Publications_ShortSearchText_Trigrams",
                table: "Publications",
                column: "ShortSearchText")
                .Annotation("Npgsql:IndexMethod", "gin")
                .Annotation("Npgsql:IndexOperators", new[] { "gin_trgm_ops" })
                .Annotation("Npgsql:StorageParameter:fastupdate", false);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_Publications_SearchText_Trigrams",
                table: "Publications");

            migrationBuilder.DropIndex(
                name: "IX_Publications_ShortSearchText_Trigrams",
                table: "Publications");

            // Without the parameter PostgreSQL's default applies, which is fastupdate on.
            migrationBuilder.CreateIndex(
                name: "IX_Publications_SearchText_Trigrams",
                table: "Publications",
                column: "SearchText")
                .Annotation("Npgsql:IndexMethod", "gin")
                .Annotation("Npgsql:IndexOperators", new[] { "gin_trgm_ops" });

            migrationBuilder.CreateIndex(
                name: "IX_Publications_ShortSearchText_Trigrams",
                table: "Publications",
                column: "ShortSearchText")
                .Annotation("Npgsql:IndexMethod", "gin")
                .Annotation("Npgsql:IndexOperators", new[] { "gin_trgm_ops" });
        }
    }
}

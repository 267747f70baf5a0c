/*
 * Creates a table that holds one count for each pair of subscriber and minute, and drops it with
 * its counts on the way back.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.PostgresMigrations
{
    /// <inheritdoc />
    public partial class SharedAttemptCounts : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.CreateTable(
                name: "AttemptCounts",
                columns: table => new
                {
                    Subscriber = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Minute = table.Column<long>(type: "bigint", nullable: false),
                    Count = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // A second row for the same pair is refused, so a further attempt must raise
                    // Count in the row that is there. Subscriber leads the key, so its index
                    // serves lookups by subscriber, not by minute alone.
                    table.PrimaryKey("PK_AttemptCounts", x => new { x.Subscriber, x.Minute });
                });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropTable(
                name: "AttemptCounts");
        }
    }
}

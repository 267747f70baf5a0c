/*
 * Creates a table that holds, for a code, a number of uses, and drops it on the way down.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class LimitedCodeUses : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.CreateTable(
                name: "CodeUses",
                columns: table => new
                {
                    Code = table.Column<string>(type: "TEXT", nullable: false),
                    Used = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // One row per code, so its uses add up in a single place. SQLite compares text
                    // keys by exact case.
                    table.PrimaryKey("PK_CodeUses", x => x.Code);
                });
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // The counts go too: after another upgrade the table starts empty.
            migrationBuilder.DropTable(
                name: "CodeUses");
        }
    }
}

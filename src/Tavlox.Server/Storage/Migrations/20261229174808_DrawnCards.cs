/*
 * Adds an optional whole number, CardPrize, to the players, and drops it on the way down.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class DrawnCards : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Without a default, players already stored get null, which stays distinct from a
            // stored 0.
            migrationBuilder.AddColumn<int>(
                name: "CardPrize",
                table: "Players",
                type: "INTEGER",
                nullable: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "CardPrize",
                table: "Players");
        }
    }
}

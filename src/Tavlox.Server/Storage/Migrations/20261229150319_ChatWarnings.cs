/*
 * Adds a required whole number, ChatWarnings, to the players, and takes it away again on the way
 * down.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class ChatWarnings : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Players already stored start at 0, as the column allows no null.
            migrationBuilder.AddColumn<int>(
                name: "ChatWarnings",
                table: "Players",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // The counts are lost; upgrading again starts from 0.
            migrationBuilder.DropColumn(
                name: "ChatWarnings",
                table: "Players");
        }
    }
}

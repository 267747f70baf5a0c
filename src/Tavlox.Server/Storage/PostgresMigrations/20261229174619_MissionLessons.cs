/*
 * Adds an optional text column to the Missions table, and drops it with its contents on the way
 * back.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.PostgresMigrations
{
    /// <inheritdoc />
    public partial class MissionLessons : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Missions already stored hold NULL. The "C" collation compares by bytes, whatever the
            // locale of the database.
            migrationBuilder.AddColumn<string>(
                name: "Lesson",
                table: "Missions",
                type: "text",
                nullable: true,
                collation: "C");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "Lesson",
                table: "Missions");
        }
    }
}

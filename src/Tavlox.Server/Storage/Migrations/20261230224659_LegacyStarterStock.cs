using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class LegacyStarterStock : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<bool>(
                name: "KeepsLegacyStock",
                table: "Players",
                type: "INTEGER",
                nullable: false,
                defaultValue: false);

            // Every account stored so far was made with the old starter stock and keeps it.
            migrationBuilder.Sql("UPDATE Players SET KeepsLegacyStock = 1;");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "KeepsLegacyStock",
                table: "Players");
        }
    }
}

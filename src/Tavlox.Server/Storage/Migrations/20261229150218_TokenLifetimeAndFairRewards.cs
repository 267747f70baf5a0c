using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class TokenLifetimeAndFairRewards : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<DateTime>(
                name: "LastUsedAt",
                table: "Sessions",
                type: "TEXT",
                nullable: false,
                defaultValue: new DateTime(1, 1, 1, 0, 0, 0, 0, DateTimeKind.Unspecified));

            migrationBuilder.Sql("UPDATE Sessions SET LastUsedAt = CreatedAt;");

            migrationBuilder.AddColumn<int>(
                name: "OriginId",
                table: "Levels",
                type: "INTEGER",
                nullable: true);

            migrationBuilder.AddColumn<DateTime>(
                name: "AllowanceSpentUntil",
                table: "Counters",
                type: "TEXT",
                nullable: false,
                defaultValue: new DateTime(1, 1, 1, 0, 0, 0, 0, DateTimeKind.Unspecified));
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "LastUsedAt",
                table: "Sessions");

            migrationBuilder.DropColumn(
                name: "OriginId",
                table: "Levels");

            migrationBuilder.DropColumn(
                name: "AllowanceSpentUntil",
                table: "Counters");
        }
    }
}

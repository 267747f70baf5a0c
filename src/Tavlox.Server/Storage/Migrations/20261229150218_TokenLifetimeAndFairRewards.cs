/*
 * Adds a last use to sessions, an optional origin to levels and a date to counters. Existing
 * sessions are stamped with the current UTC time, in the text layout that EF Core uses for dates
 * in SQLite, so that stored dates compare correctly as text.
 */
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
            // A required column needs a value for the rows already there; year 1 stands only until
            // the update below.
            migrationBuilder.AddColumn<DateTime>(
                name: "LastUsedAt",
                table: "Sessions",
                type: "TEXT",
                nullable: false,
                defaultValue: new DateTime(1, 1, 1, 0, 0, 0, 0, DateTimeKind.Unspecified));

            // Tokens were never dated by their use before this: all of them count as used at the upgrade.
            migrationBuilder.Sql("UPDATE Sessions SET LastUsedAt = strftime('%Y-%m-%d %H:%M:%f', 'now');");

            // Existing levels get null, which needs no default.
            migrationBuilder.AddColumn<int>(
                name: "OriginId",
                table: "Levels",
                type: "INTEGER",
                nullable: true);

            // Existing counters keep year 1, a date before any real one.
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
            // The dates are lost with the column: upgrading again stamps the remaining sessions
            // anew.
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

/*
 * Replaces the counters' AllowanceSpentUntil date with a whole number, Allowance. Neither
 * direction converts the old values into the new.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class PlayAllowances : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "AllowanceSpentUntil",
                table: "Counters");

            // Existing counters start at 0, whatever date they held.
            migrationBuilder.AddColumn<int>(
                name: "Allowance",
                table: "Counters",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "Allowance",
                table: "Counters");

            // The dates dropped by Up can't be recovered, so counters return with year 1, the same
            // default the column was first added with.
            migrationBuilder.AddColumn<DateTime>(
                name: "AllowanceSpentUntil",
                table: "Counters",
                type: "TEXT",
                nullable: false,
                defaultValue: new DateTime(1, 1, 1, 0, 0, 0, 0, DateTimeKind.Unspecified));
        }
    }
}

/*
 * Adds a table that stores a complete answer (status, content type and body bytes) for a player's
 * call, so that it can be looked up again by the same key. Down drops the table with everything in
 * it.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.PostgresMigrations
{
    /// <inheritdoc />
    public partial class KeptAnswers : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.CreateTable(
                name: "KeptAnswers",
                columns: table => new
                {
                    PlayerId = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    CallKey = table.Column<Guid>(type: "uuid", nullable: false),
                    Route = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    At = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Status = table.Column<int>(type: "integer", nullable: false),
                    ContentType = table.Column<string>(type: "text", nullable: false, collation: "C"),
                    Body = table.Column<byte[]>(type: "bytea", nullable: false)
                },
                constraints: table =>
                {
                    // Route is part of the key, so one CallKey used on two routes gives two rows.
                    // A second insert with all three values equal is rejected.
                    table.PrimaryKey("PK_KeptAnswers", x => new { x.PlayerId, x.CallKey, x.Route });
                });

            // Finds rows by age, such as those before a cut-off time, without scanning the table.
            migrationBuilder.CreateIndex(
                name: "IX_KeptAnswers_At",
                table: "KeptAnswers",
                column: "At");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropTable(
                name: "KeptAnswers");
        }
    }
}

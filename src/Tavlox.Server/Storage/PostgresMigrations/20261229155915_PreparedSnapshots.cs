/*
 * Adds two nullable binary columns and a required uuid to the Snapshots table; the way back drops
 * all three.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.PostgresMigrations
{
    /// <inheritdoc />
    public partial class PreparedSnapshots : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // No default is given, so a snapshot stored before this step holds NULL here.
            migrationBuilder.AddColumn<byte[]>(
                name: "ElementsWire",
                table: "Snapshots",
                type: "bytea",
                nullable: true);

            migrationBuilder.AddColumn<byte[]>(
                name: "PolygonsWire",
                table: "Snapshots",
                type: "bytea",
                nullable: true);

            // The column refuses NULL, so rows already in the table need a default. They all get
            // the same one, so the value does not tell them apart.
            migrationBuilder.AddColumn<Guid>(
                name: "Revision",
                table: "Snapshots",
                type: "uuid",
                nullable: false,
                defaultValue: new Guid("00000000-0000-0000-0000-000000000000"));
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // The bytes go with the column: running Up again brings it back with NULL in each row.
            migrationBuilder.DropColumn(
                name: "ElementsWire",
                table: "Snapshots");

            migrationBuilder.DropColumn(
                name: "PolygonsWire",
                table: "Snapshots");

            migrationBuilder.DropColumn(
                name: "Revision",
                table: "Snapshots");
        }
    }
}

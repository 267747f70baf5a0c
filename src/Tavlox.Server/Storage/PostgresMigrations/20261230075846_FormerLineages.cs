using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.PostgresMigrations
{
    /// <summary>
    /// Levels copied from a template or a mission once took its lineage, so that a player's loot and sharing reward were
    /// paid to only one of their authors. Each such copy now starts a lineage of its own, which its publications and the
    /// copies made of them take too, and keeps the shared one beside it: a player paid under that lineage was paid for
    /// each level in it, so nobody is paid twice for a level.
    /// </summary>
    public partial class FormerLineages : Migration
    {
        // A draft copied from a mission (2) or a template (3), and what it and its copies became.
        const string Families = """
            WITH RECURSIVE
                "Roots" ("Id", "Shared") AS (
                    SELECT copy."Id", copy."OriginId"
                    FROM "Levels" AS copy JOIN "Levels" AS source ON source."Id" = copy."CopiedFromId"
                    WHERE copy."Kind" = 0 AND source."Kind" IN (2, 3) AND copy."OriginId" IS NOT NULL),
                "Steps" ("Parent", "Child") AS (
                    SELECT "DraftId", "LevelId" FROM "Publications" WHERE "DraftId" IS NOT NULL
                    UNION ALL
                    SELECT "CopiedFromId", "Id" FROM "Levels" WHERE "Kind" = 0 AND "CopiedFromId" IS NOT NULL),
                "Family" ("Id", "Root", "Shared") AS (
                    SELECT "Id", "Id", "Shared" FROM "Roots"
                    UNION
                    SELECT "Steps"."Child", "Family"."Root", "Family"."Shared"
                    FROM "Steps" JOIN "Family" ON "Steps"."Parent" = "Family"."Id"
                    JOIN "Levels" AS child ON child."Id" = "Steps"."Child"
                    WHERE child."OriginId" = "Family"."Shared")
            """;

        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<int>(
                name: "FormerOriginId",
                table: "Levels",
                type: "integer",
                nullable: true);

            migrationBuilder.Sql($"""
                {Families}
                UPDATE "Levels" SET "OriginId" = NULLIF("Family"."Root", "Levels"."Id"), "FormerOriginId" = "Family"."Shared"
                FROM "Family" WHERE "Family"."Id" = "Levels"."Id";
                """);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "FormerOriginId",
                table: "Levels");
        }
    }
}

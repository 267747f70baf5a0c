using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.Migrations
{
    /// <summary>
    /// Levels copied from a template or a mission once shared its lineage, so that a player's loot and sharing reward were
    /// paid to only one of their authors. Each such copy now starts a lineage of its own, which its publications and the
    /// copies made of them take too. A claim made under the shared lineage stood for every level in it, so a player who
    /// made one counts as having played each of its new lineages: nobody is paid twice for a level they were paid for.
    /// </summary>
    public partial class OwnLineagesForTemplateCopies : Migration
    {
        // A draft copied from a mission (2) or a template (3), and what it and its copies became.
        const string Families = """
            WITH RECURSIVE
                Roots (Id, Shared) AS (
                    SELECT copy.Id, copy.OriginId FROM Levels AS copy JOIN Levels AS source ON source.Id = copy.CopiedFromId
                    WHERE copy.Kind = 0 AND source.Kind IN (2, 3) AND copy.OriginId IS NOT NULL),
                Steps (Parent, Child) AS (
                    SELECT DraftId, LevelId FROM Publications WHERE DraftId IS NOT NULL
                    UNION ALL
                    SELECT CopiedFromId, Id FROM Levels WHERE Kind = 0 AND CopiedFromId IS NOT NULL),
                Family (Id, Root, Shared) AS (
                    SELECT Id, Id, Shared FROM Roots
                    UNION
                    SELECT Steps.Child, Family.Root, Family.Shared
                    FROM Steps JOIN Family ON Steps.Parent = Family.Id JOIN Levels AS child ON child.Id = Steps.Child
                    WHERE child.OriginId = Family.Shared)
            """;

        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.Sql($"""
                {Families}
                INSERT OR IGNORE INTO Claims (PlayerId, What)
                SELECT claim.PlayerId, 'played ' || CAST(Roots.Id AS TEXT)
                FROM Claims AS claim JOIN Roots ON claim.What = 'played ' || CAST(Roots.Shared AS TEXT);
                """);

            migrationBuilder.Sql($"""
                {Families}
                UPDATE Levels SET OriginId = NULLIF(Family.Root, Levels.Id) FROM Family WHERE Family.Id = Levels.Id;
                """);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Which levels shared a lineage is not kept: they keep their own.
        }
    }
}

using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Tavlox.Server.Storage.PostgresMigrations
{
    /// <summary>
    /// Left empty: its first form gave old copies of a template lineages of their own by copying each claim made under the
    /// shared lineage to every copy, a row for each player and copy; <see cref="FormerLineages"/> keeps the shared
    /// lineage beside each instead. A database that ran the first form keeps what it did, which pays nobody twice either.
    /// </summary>
    public partial class OwnLineagesForTemplateCopies : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
        }
    }
}

using System.Data.Common;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Storage;

namespace Tavlox.Server.Storage;

/// <summary>
/// Statements that the writer runs again and again, each prepared once on its connection: parsing one afresh each time
/// cost more than running it. The values go as parameters, never into its text, bound as the data layer binds them.
/// </summary>
sealed class PreparedWrites(GameDb writer) : IDisposable
{
    readonly Dictionary<string, DbCommand> byText = [];
    readonly IRelationalTypeMappingSource mappings = writer.GetService<IRelationalTypeMappingSource>();

    /// <summary>Runs the statement at once, in the writer's transaction.</summary>
    public void Run(FormattableString statement)
    {
        var values = statement.GetArguments();
        if (!byText.TryGetValue(statement.Format, out var command))
            byText[statement.Format] = command = Prepare(statement.Format, values.Length);

        command.Transaction = writer.Database.CurrentTransaction?.GetDbTransaction();
        command.Parameters.Clear();
        for (var index = 0; index < values.Length; index++)
            command.Parameters.Add(Parameter(command, index, values[index]));
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        foreach (var command in byText.Values)
            command.Dispose();
        byText.Clear();
    }

    DbCommand Prepare(string format, int count)
    {
        var command = writer.Database.GetDbConnection().CreateCommand();
        command.CommandText = string.Format(format, [.. Enumerable.Range(0, count).Select(Name)]);
        return command;
    }

    DbParameter Parameter(DbCommand command, int index, object? value)
    {
        if (value is not null)
            return mappings.GetMapping(value.GetType()).CreateParameter(command, Name(index), value);

        var parameter = command.CreateParameter();
        (parameter.ParameterName, parameter.Value) = (Name(index), DBNull.Value);
        return parameter;
    }

    static string Name(int index) => $"@p{index}";
}

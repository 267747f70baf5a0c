using System.Diagnostics;

namespace Tavlox.Bench;

/// <summary>
/// Editors at once, each placing an object, moving it twice and now and then erasing it, spread over the instances of a
/// server. The more editors, the fewer objects each, so that every run makes about as many saves. On SQLite the same load
/// runs again with a fully synchronous commit, which waits for the disk inside the writer's turn, for the cost of that.
/// </summary>
sealed class SaveBenchmark(int editors = 50, bool onPostgres = false, int instances = 1) : IBenchmark
{
    const int ObjectsPerRun = 5_000;
    const string Checkpoint =
        "Type=1003&Layer=2&Health=100&Gravity=2&RotationY=1&RotationZ=0&MoveSpeed=3&FireSpeed=1&CodeBlock=[]";

    int MeasuredObjects => Math.Max(5, ObjectsPerRun / editors);
    int WarmUpObjects => Math.Max(3, MeasuredObjects * 3 / 10);

    public string[] Names => onPostgres
        ? ["pg_saves_per_second" + Suffix]
        : ["saves_per_second" + Suffix, "saves_per_second" + Suffix + "_full_sync"];

    // The first figure keeps its name of old: 50 editors on the embedded server.
    string Suffix => (editors, instances) switch
    {
        (50, 1) when !onPostgres => "",
        (_, 1) when !onPostgres => $"_{editors}",
        _ => $"_{editors}_on_{instances}",
    };

    public double[] Run() => onPostgres
        ? [RunAsync(fullySynchronous: false).Result]
        : [RunAsync(fullySynchronous: false).Result, RunAsync(fullySynchronous: true).Result];

    async Task<double> RunAsync(bool fullySynchronous)
    {
        using var bench = new BenchServer(onPostgres, instances, fullySynchronous);
        var opened = await Task.WhenAll(Enumerable.Range(0, editors).Select(index => OpenLevelAsync(bench, index)));
        await Task.WhenAll(opened.Select(editor => EditAsync(bench, editor, firstId: 1, WarmUpObjects)));

        var start = Stopwatch.GetTimestamp();
        var saves = await Task.WhenAll(opened.Select(editor => EditAsync(bench, editor, WarmUpObjects + 1, MeasuredObjects)));
        return saves.Sum() / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    static async Task<Editor> OpenLevelAsync(BenchServer bench, int index)
    {
        var token = await bench.SignUpAsync($"editor{index}", index);
        var answer = await bench.CallAsync("POST", "ApiLevelData/createVoidLevelOnTheMap", token, "MapIndex=1&Universe=2", index);
        return new Editor(token, answer.GetProperty("ApiLevelData").GetProperty("idLevelData").GetInt32(), index);
    }

    static async Task<int> EditAsync(BenchServer bench, Editor editor, int firstId, int objects)
    {
        var saves = 0;
        foreach (var id in Enumerable.Range(firstId, objects))
        {
            var element = $"IdLevelData={editor.LevelId}&ApiLevelDataIdLevelData={editor.LevelId}&IdElement={id}&{Checkpoint}";
            await Save("POST", "createElementUsingInventory", y: 4);
            await Save("PATCH", "patchElement", y: 5);
            await Save("PATCH", "patchElement", y: 6);
            if (id % 4 == 0)
                await Save("DELETE", "deleteElementUsingInventory", y: 6);

            Task Save(string method, string call, int y)
            {
                saves++;
                return bench.CallAsync(
                    method, "ApiElements/" + call, editor.Token, $"{element}&PositionX={id}&PositionY={y}", editor.Instance);
            }
        }

        return saves;
    }

    /// <summary>Each editor stays on one instance, as a proxy that keeps a player's connection would have it.</summary>
    readonly record struct Editor(string Token, int LevelId, int Instance);
}

using System.Diagnostics;

namespace Tavlox.Bench;

/// <summary>Fifty editors at once, each placing an object, moving it twice and now and then erasing it.</summary>
sealed class SaveBenchmark : IBenchmark
{
    const int Editors = 50;
    const int WarmUpObjects = 30;
    const int MeasuredObjects = 100;
    const string Checkpoint =
        "Type=1003&Layer=2&Health=100&Gravity=2&RotationY=1&RotationZ=0&MoveSpeed=3&FireSpeed=1&CodeBlock=[]";

    public string[] Names => ["saves_per_second"];

    public double[] Run() => [RunAsync().Result];

    static async Task<double> RunAsync()
    {
        using var bench = new BenchServer();
        var editors = await Task.WhenAll(Enumerable.Range(0, Editors).Select(index => OpenLevelAsync(bench, $"editor{index}")));
        await Task.WhenAll(editors.Select(editor => EditAsync(bench, editor, firstId: 1, WarmUpObjects)));

        var start = Stopwatch.GetTimestamp();
        var saves = await Task.WhenAll(editors.Select(editor => EditAsync(bench, editor, WarmUpObjects + 1, MeasuredObjects)));
        return saves.Sum() / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    static async Task<(string Token, int LevelId)> OpenLevelAsync(BenchServer bench, string name)
    {
        var token = await bench.SignUpAsync(name);
        var answer = await bench.CallAsync("POST", "ApiLevelData/createVoidLevelOnTheMap", token, "MapIndex=1&Universe=2");
        return (token, answer.GetProperty("ApiLevelData").GetProperty("idLevelData").GetInt32());
    }

    static async Task<int> EditAsync(BenchServer bench, (string Token, int LevelId) editor, int firstId, int objects)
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
                return bench.CallAsync(method, "ApiElements/" + call, editor.Token, $"{element}&PositionX={id}&PositionY={y}");
            }
        }

        return saves;
    }
}

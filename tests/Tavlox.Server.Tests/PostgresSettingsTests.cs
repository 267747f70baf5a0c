/*
 * Checks how PostgresSettings completes a host's connection string and then derives one string for
 * readers and one for writers. Tuned must run first, since both derivations start from its result.
 */
using Npgsql;
using Tavlox.Server.Storage;

namespace Tavlox.Server.Tests;

public sealed class PostgresSettingsTests
{
    /// <summary>
    /// The first row shows the values used when the host names none. A given 0 counts as a choice
    /// and is not replaced, and the spellings without spaces are recognised too.
    /// </summary>
    [Theory]
    [InlineData("Host=db;Database=tavlox", 128, 100)]
    [InlineData("Host=db;Database=tavlox;Maximum Pool Size=40;Max Auto Prepare=0", 0, 40)]
    [InlineData("Host=db;Database=tavlox;maxpoolsize=12;MaxAutoPrepare=9", 9, 12)]
    public void The_host_s_own_prepared_statements_and_pool_are_kept(string given, int prepared, int pool)
    {
        var tuned = PostgresSettings.Tuned(given);

        Assert.Equal(prepared, tuned.MaxAutoPrepare);
        Assert.Equal(pool, tuned.MaxPoolSize);
        Assert.Equal("db", tuned.Host);
    }

    [Fact]
    public void Readers_plan_for_the_values_at_hand_beside_the_host_s_own_options()
    {
        var tuned = PostgresSettings.Tuned("Host=db;Database=tavlox;Maximum Pool Size=20;Options=-c search_path=game");

        var readers = new NpgsqlConnectionStringBuilder(PostgresSettings.ForReaders(tuned, 5));
        var writers = new NpgsqlConnectionStringBuilder(PostgresSettings.ForWriters(tuned, 15));

        // The readers' option is added after the host's own, so search_path survives. The writers'
        // options stay as given.
        Assert.Equal("-c search_path=game -c plan_cache_mode=force_custom_plan", readers.Options);
        Assert.Equal("-c search_path=game", writers.Options);
        Assert.Equal((5, 15), (readers.MaxPoolSize, writers.MaxPoolSize));
        Assert.True(readers.NoResetOnClose);
        Assert.False(writers.NoResetOnClose);
    }
}

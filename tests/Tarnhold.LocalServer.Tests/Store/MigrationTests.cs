/*
 * Fills a file with the current server, turns it back to schema version 1 by SQL, and starts the
 * server on it again to see the dropped sign-in times restored. The first server is disposed
 * before the SQL runs, so the file is altered while no server has it open.
 */
using System.Text.Json.Nodes;
using Tarnhold.LocalServer.Meta;
using Tarnhold.LocalServer.Tests.Meta;

namespace Tarnhold.LocalServer.Tests.Store;

/// <summary>A file of an older schema is brought up to date in place, with everything it held.</summary>
public sealed class MigrationTests
{
    [Fact]
    public async Task AFileWithoutSignInTimesTakesThemFromItsSessions()
    {
        using var folder = new TempFolder();
        // Three days apart, the two sign-ins of "came-back" show that the latest session counts,
        // while "never-back" has only the one at Start.
        var signedIn = MetaFixture.Start.AddDays(3);
        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
        {
            await meta.HelloAsync("never-back");
            await meta.HelloAsync("came-back");
            meta.Time.SetUtcNow(signedIn);
            // The name is set to show that data the migration has no need to touch comes through
            // as well.
            Assert.Equal("ok", (string?)(await meta.CommandAsync("set_name", await meta.HelloAsync("came-back"), new JsonObject { ["name"] = "Back" }))["err_mes"]);
        }
        // The file as the first schema wrote it.
        StoreSql.Run(folder.Database, "ALTER TABLE accounts DROP COLUMN last_sign_in; UPDATE schema_version SET version = 1");

        await using (var meta = await MetaFixture.StartOnFileAsync(folder.Database))
        {
            Assert.Equal(EStoreCondition.Saved, meta.Server.State.StoreCondition);
            var byUuid = new Dictionary<string, MetaAccount>();
            foreach (var account in meta.Server.State.Accounts)
                byUuid[account.Uuid] = account;
            Assert.Equal(MetaFixture.Start, byUuid["never-back"].LastSignIn);
            Assert.Equal(signedIn, byUuid["came-back"].LastSignIn);
            Assert.Equal("Back", byUuid["came-back"].Name);
        }
    }
}

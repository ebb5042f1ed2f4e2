using DbUp.Builder;

namespace Hexfront.Server.Database;

/// <summary>Brings a database up to date with the scripts in Migrations/.</summary>
static class Schema
{
    public static void Upgrade(UpgradeEngineBuilder target)
    {
        var result = target.WithScriptsEmbeddedInAssembly(typeof(Schema).Assembly).WithTransaction().LogToNowhere()
            .Build().PerformUpgrade();
        if (!result.Successful)
        {
            throw new InvalidOperationException("The database could not be brought up to date.", result.Error);
        }
    }
}

using Microsoft.Extensions.DependencyInjection;
using SnakeGame.Server.Hosting;
using SnakeGame.Server.Storage;

namespace Server.Bench;

/// <summary>What the store says of the run: how many writes shared each durable commit.</summary>
internal static class StoreFigures
{
    public static string Describe(GameServerHandle server) =>
        server.Services.GetRequiredService<IGameStore>() is SqlGameStore { GroupFigures: var (groups, writes) } && groups > 0
            ? $"group commit: {writes} writes in {groups} commits, {(double)writes / groups:0.0} writes a commit"
            : "";
}

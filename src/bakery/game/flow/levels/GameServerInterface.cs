/*
 * Ties the backend's type names to the classes that hold their documents, so that LevelData can
 * ask for level, order and reference objects by class.
 */
using GameRequests;
using VLServer.Server;

/// <summary>Teaches the backend client the game's level documents.</summary>
public sealed class GameServerInterface : ServerInterface
{
    public override void RegisterServerObjects()
    {
        ServerObjectFactory.RegisterType<LevelObject>("frostivo_level");
        ServerObjectFactory.RegisterType<LevelOrder>("level_order");
        ServerObjectFactory.RegisterType<PrefabOrder>("frostivo_prefab_order");
        ServerObjectFactory.RegisterType<PrefabReference>("frostivo_prefab_reference");
    }
}

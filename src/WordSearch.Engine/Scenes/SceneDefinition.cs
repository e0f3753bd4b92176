namespace WordSearch.Engine.Scenes;

/// <summary>A scene the game can open: its name and the builder that puts its objects together.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);

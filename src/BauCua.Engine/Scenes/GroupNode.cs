using BauCua.Game;

namespace BauCua.Engine.Scenes;

/// <summary>An object that only shows and hides what is under it.</summary>
public sealed class GroupNode(string name, RectF rect) : SceneNode(name, NodeKind.Group, rect), ISceneObject;

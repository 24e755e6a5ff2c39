/*
 * Public-field profile of vectors, a colour and a list, created by `GameSaveRecordManager`.
 */
using System.Numerics;
using Dravo.Profile;
using GameEngine;

namespace Game.Tests.Progress;

public sealed class GameSaveRecord : IProfile
{
    public Vector3 Position;
    public Vector2 Offset;
    public Color Tint;
    public List<Vector3> Path = new();
}

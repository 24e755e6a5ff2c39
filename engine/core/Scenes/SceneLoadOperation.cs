namespace GameEngine;

/// <summary>An asynchronous scene load: the scene is built two frames after the request, in the frame's scene step.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(SceneDefinition definition, SceneLoadMode mode)
    {
        Definition = definition;
        Mode = mode;
    }

    public SceneDefinition Definition { get; }

    public SceneLoadMode Mode { get; }

    public Scene? Scene { get; internal set; }

    internal int FramesWaited { get; set; }
}

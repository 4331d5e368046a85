/*
 * Notes the lifecycle callbacks a behaviour receives, in call order, so that tests can compare the
 * exact sequence, and offers a routine that notes the frames it runs in.
 */
using System.Collections;
using Deepgate.Engine.Scene;
using Deepgate.Engine.Time;
using Deepgate.Engine.UI;

namespace Deepgate.Engine.Tests.Scene;

/// <summary>Records every lifecycle call into a shared list, tagged with its own label.</summary>
internal sealed class CallLog : Behaviour
{
    /// <summary>
    /// Adding the component to an active object already calls Awake and OnEnable, so a list or
    /// label assigned afterwards misses those two.
    /// </summary>
    public List<string> Calls = new();
    public string Label = "";

    private void Note(string what) => Calls.Add(Label.Length == 0 ? what : Label + "." + what);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// Adds one frame number per resume and never ends by itself; it runs until the engine stops
    /// it.
    /// </summary>
    public IEnumerator Ticker(List<int> frames)
    {
        while (true)
        {
            frames.Add(GameTime.FrameCount);
            yield return null;
        }
    }
}

namespace Deepgate.Game.Weapons;

// Orbits, aimed shots and arcs.
public sealed partial class EffectManager
{
    public void Weapon3(int level, float distance, string name) { }

    public void Weapon5(Vector3 startPoint, int level, float distance, float speed, string name) { }

    public void Weapon7(int level, float distance, string name) { }

    public void Weapon8(Vector3 startPoint, int level, float distance, float speed, string name) { }

    public void Weapon9(Vector3 startPoint, int level, float distance, float speed, string name) { }

    public void Weapon16(Vector3 startPoint, int level, float distance, float speed, string name) { }

    public void Weapon20(int level, float distance, string name) { }

    public void Weapon22(Vector3 startPoint, int level, float distance, float speed, string name) { }

    public void Weapon24(Vector3 startPoint, int level, float distance, float speed, string name) { }

    public void Weapon27(int level, float distance, string name) { }

    public void Weapon29(int level, float distance, string name) { }

    public void Weapon30(int level, float distance, string name) { }
}

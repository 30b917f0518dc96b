/*
 * Carries out the deeds of the room's panel on the objects given to it, logging each after it is
 * done, so that a test that reads the line can expect the effect.
 */
namespace Tamberlow.Window.Tests.Room;

/// <summary>What the panel's controls do. Each deed is logged, for tests outside the process to hear.</summary>
public sealed class RoomPanel : Component
{
    public required AudioSource Speaker;
    public required AudioClip Chime;
    public required SceneObject Loose;
    public required Camera Camera;
    public Color Day;
    public Color Night;

    public void Toss()
    {
        // Each body draws its own speed, up to 4 to either side and from 10 to 16 upwards.
        foreach (var body in Loose.GetAllInChildren<RigidBody>())
            body.Velocity = new Vector2(Rng.Range(-4f, 4f), Rng.Range(10f, 16f));
        Speaker.PlayOneShot(Chime);
        Log.Info("tossed");
    }

    public void SetNight(bool night)
    {
        Camera.BackgroundColor = night ? Night : Day;
        Log.Info($"night {night}");
    }

    public void SetHum(bool humming)
    {
        if (humming)
            Speaker.Play();
        else
            Speaker.Stop();
        Log.Info($"hum {humming}");
    }
}

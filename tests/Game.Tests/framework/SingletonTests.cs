/*
 * Contrasts two singleton bases. Service, on SingletonDontDestroy, is created by the first read of
 * Instance and outlives scene loads; Local, on SingletonNormal, is found in the scene, reads as
 * null when there is none and ends with its scene. Objects marked for destruction are checked
 * after a host step.
 */
using Hearth.Core;
using Hearth.Scenes;
using Tavrix.Framework;

namespace Game.Tests.Framework;

public class SingletonTests : GameTest
{
    private sealed class Service : SingletonDontDestroy<Service>
    {
        public bool afterBaseRan;
        public Service? seenDuringCreation;
        /// <summary>
        /// The base call must come first: it registers this object, so reading Instance below
        /// returns it instead of starting another creation.
        /// </summary>
        protected override void Awake()
        {
            base.Awake();
            afterBaseRan = true;
            seenDuringCreation = Instance;
        }
    }

    private sealed class Passenger : Component { }

    private sealed class Local : SingletonNormal<Local> { }

    [Fact]
    public void First_use_creates_one_named_object_that_gets_itself_back_during_creation()
    {
        int before = Engine.RootCount;
        var a = Service.Instance;
        Assert.Same(a, Service.Instance);
        Assert.Equal(before + 1, Engine.RootCount);
        Assert.Equal("Service_Singleton", a.SceneObject.Name);
        Assert.Same(a, a.seenDuringCreation);
    }

    [Fact]
    public void A_duplicate_destroys_its_whole_object_and_still_runs_its_later_steps()
    {
        var first = Service.Instance;
        var dup = new SceneObject("dup");
        var passenger = dup.AddComponent<Passenger>();
        // Awake runs inside AddComponent, so the duplicate's flag can be read at once, while its
        // object goes away with the next step.
        var second = dup.AddComponent<Service>();
        Assert.True(second.afterBaseRan);
        Host.Step();
        // The variable still holds a reference; the engine's equality makes a destroyed object
        // compare equal to null.
        Assert.True(dup == null);
        Assert.True(passenger == null);
        Assert.Same(first, Service.Instance);
    }

    [Fact]
    public void Survives_scene_loads_and_is_made_afresh_after_destruction()
    {
        SceneManager.Register("Empty", () => new SceneObject("thing"));
        var a = Service.Instance;
        SceneManager.LoadScene("Empty");
        Assert.Same(a, Service.Instance);
        EngineObject.Destroy(a.SceneObject);
        Host.Step();
        var b = Service.Instance;
        Assert.NotSame(a, b);
        Assert.True(b.IsAlive());
    }

    [Fact]
    public void Scene_singleton_finds_registers_and_ends_with_its_scene()
    {
        SceneManager.Register("WithLocal", () => new SceneObject("local").AddComponent<Local>());
        SceneManager.Register("Empty", () => new SceneObject("thing"));
        // Reading Instance with no Local in the scene returns null and creates nothing, unlike
        // Service.
        Assert.Null(Local.Instance);
        SceneManager.LoadScene("WithLocal");
        var l = Local.Instance;
        Assert.NotNull(l);
        SceneManager.LoadScene("Empty");
        Assert.Null(Local.Instance);
    }
}

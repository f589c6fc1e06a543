using System.Numerics;
using Game.Content.Animals;
using Game.Content;
using Game.Services;
using Hearth.Animation;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Physics;

namespace Game.MiniGames.Duel;

/// <summary>
/// The two enemy set-ups, both inactive until the arena picks one: the parrot, a boss three times its household
/// size hovering over its lane, and the black cat; each with its animator clips, its stun stars, its hand
/// placement for projectiles and a kinematic body that the player's weapon can hit.
/// </summary>
internal static class DuelEnemies
{
    public static readonly Color StunStar = Color.FromHex("#FFE45C");

    /// <summary>What the enemy set-ups share from the rest of the scene.</summary>
    public sealed record Context(DuelArena.Arena Arena, Transform Player, SceneObject ParrotAvatar, SceneObject BlackCatAvatar);

    public sealed record Enemy(SceneObject Root, BaseAnimalAttack Attack, Animator Animator);

    public static Enemy BuildParrot(Context ctx)
    {
        var root = EnemyRoot("ParrotGame", ctx.Arena.ParrotLane[1]);
        var model = ParrotModel.Build(root.Transform);
        model.Root.Transform.LocalScale = new Vector3(DuelLayout.ParrotScale);
        var animator = Animate(model, Keys.Anim_Fly, DuelClips.ParrotAttack());
        root.AddComponent<BoxCollider>(b => { b.Center = new Vector3(0, 0.42f, 0); b.Size = new Vector3(0.65f, 0.9f, 0.55f); });
        root.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var sample = HouseKit.Group("ShotSample", root.Transform, new Vector3(0, 0.62f, 0.25f));
        var stars = Stars(root.Transform, new Vector3(0, 1.05f, 0));
        var attack = root.AddComponent<ParrotAttack>(a => Configure(a, ctx, ctx.Arena.ParrotLane, animator, stars, sample, ctx.ParrotAvatar));
        root.SetActive(false);
        return new Enemy(root, attack, animator);
    }

    public static Enemy BuildBlackCat(Context ctx)
    {
        var root = EnemyRoot("BlackCatGame", ctx.Arena.BlackCatLane[1]);
        var model = BlackCatModel.Build(root.Transform);
        model.Root.Transform.LocalScale = new Vector3(DuelLayout.BlackCatScale);
        var animator = Animate(model, Keys.Anim_Idle, DuelClips.BlackCatAttack());
        animator.AddTransition(Animator.AnyState, Keys.Anim_Walk, AnimatorCondition.Trigger(Keys.Anim_Walk), 0.2f);
        root.AddComponent<BoxCollider>(b => { b.Center = new Vector3(0, 0.55f, 0.05f); b.Size = new Vector3(0.55f, 1.1f, 1.1f); });
        root.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var sample = HouseKit.Group("ShotSample", root.Transform, new Vector3(0.15f, 0.6f, 0.55f));
        var stars = Stars(root.Transform, new Vector3(0, 1.05f, 0.45f));
        var attack = root.AddComponent<BlackCatAttack>(a => Configure(a, ctx, ctx.Arena.BlackCatLane, animator, stars, sample, ctx.BlackCatAvatar));
        root.SetActive(false);
        return new Enemy(root, attack, animator);
    }

    private static SceneObject EnemyRoot(string name, Transform start)
    {
        var root = new SceneObject(name);
        root.Transform.Position = start.Position;
        root.Transform.EulerAngles = new Vector3(0, 180f, 0); // facing the player
        return root;
    }

    private static void Configure(BaseAnimalAttack a, Context ctx, Transform[] lane, Animator animator, ParticleSystem stars, SceneObject sample, SceneObject avatar)
    {
        a.leftPoint = lane[0]; a.centerPoint = lane[1]; a.rightPoint = lane[2];
        a.anim = animator; a.transPlay = ctx.Player; a.par_stunned = stars; a.objSample = sample; a.img_avatar = avatar;
        a.moveSpeed = DuelLayout.EnemyMoveSpeed; a.timeRelax = DuelLayout.EnemyRelax;
    }

    // The model's clips, an entry state, and the attack from anywhere, back to the entry state when it ends.
    private static Animator Animate(AnimalModel model, string entry, AnimationClip attack)
    {
        var player = model.Root.AddComponent<AnimationPlayer>();
        player.AddClip(model.Clips.ToArray());
        player.AddClip(attack);
        var animator = model.Root.AddComponent<Animator>();
        animator.AddState(entry, entry);
        foreach (var clip in model.Clips)
            if (clip.Name != entry) animator.AddState(clip.Name, clip.Name);
        animator.AddState(Keys.Anim_Attack, attack.Name);
        // Idle before attack: a stop sets both in one frame, and the attack must play after the idle, not be cut by it.
        if (entry == Keys.Anim_Idle) animator.AddTransition(Animator.AnyState, Keys.Anim_Idle, AnimatorCondition.Trigger(Keys.Anim_Idle), 0.2f);
        animator.AddTransition(Animator.AnyState, Keys.Anim_Attack, AnimatorCondition.Trigger(Keys.Anim_Attack), 0.1f);
        animator.AddTransition(Keys.Anim_Attack, entry, AnimatorCondition.End, 0.2f);
        return animator;
    }

    // Yellow stars that burst round the head and drift up while the enemy is dazed.
    private static ParticleSystem Stars(Transform root, Vector3 at)
    {
        var so = HouseKit.Group("StunStars", root, at);
        return so.AddComponent<ParticleSystem>(p =>
        {
            p.BurstCount = 16; p.Lifetime = 1.6f; p.Speed = 0.45f; p.ConeAngle = 180f; p.StartSize = 0.08f;
            p.StartColor = StunStar; p.Gravity = -0.1f;
        });
    }
}

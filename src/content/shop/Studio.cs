namespace Frostivo.Content;

/// <summary>The decorations as studio upgrades: each springs up in a ring of stars and sits for its picture.</summary>
static class Studio
{
    const int PORTRAIT_SIDE = 400;

    public static SceneObject Build()
    {
        StudioUpgrade[] upgrades = [.. Decorations.All.Select(Upgrade)];
        return new SceneObject("Studio")
            .With(new StudioUpgradeManager { m_upgrades = upgrades })
            .With(ShopRoom.Plan("Decorations").With(upgrades.Select(upgrade => upgrade.Owner)));
    }

    static StudioUpgrade Upgrade(Decoration decoration)
    {
        var portrait = new RenderTexture(PORTRAIT_SIDE, PORTRAIT_SIDE);
        var stand = new SceneObject("Stand").With(new Stand(decoration));
        var unveiling = new SceneObject("Unveiling") { IsActive = false }
            .With(ShopEffects.Sparkles(new Vector3(0, 24, -30), 44))
            .With(
                new Animator(new Clip("Spring up").Scale(stand, Keys.From(0.05f).To(1, 0.7f, Ease.Spring))),
                new Photographer(decoration, portrait)
            );
        return new SceneObject(decoration.Name) { IsActive = false, LocalPosition = decoration.Place }
            .With(stand, unveiling)
            .Add(
                new StudioUpgrade
                {
                    m_clientID = decoration.Name,
                    m_image = new(portrait),
                    m_vfx = unveiling,
                }
            );
    }

    /// <summary>Leaves the modelling until the decoration is first shown.</summary>
    sealed class Stand(Decoration decoration) : Component
    {
        protected override void OnCreate() => decoration.Model().Spawn(Owner);
    }

    /// <summary>Takes the picture that the pop-up shows a moment later.</summary>
    sealed class Photographer(Decoration decoration, RenderTexture portrait) : Component
    {
        const string LAYER = "Portrait";
        const float FIELD_OF_VIEW = 20;

        // Garlands run the length of the wall: a stretch of one says more than the whole as a thread.
        const float WIDEST = 240;
        const float STRETCH = 70;

        protected override void OnCreate()
        {
            var model = decoration.Model();
            model.Layer = Layer.Named(LAYER);
            var bounds = model.Get<MeshRenderer>().Mesh!.Bounds;
            var (pitch, size) = (bounds.Size.Y < bounds.Size.Z / 4 ? 50 : 16, bounds.Size);
            var side = 1.2f * (size.X > WIDEST ? STRETCH : Math.Max(size.X, size.Y));

            var camera = new Camera
            {
                FieldOfView = FIELD_OF_VIEW,
                Layers = LayerMask.Of(LAYER),
                Target = portrait,
            };
            var tripod = new SceneObject("Camera") { LocalRotation = Rotations.Euler(pitch, 0, 0) }.With(camera);
            tripod.LocalPosition = bounds.Centre - tripod.Forward * side / 2 / float.TanPi(FIELD_OF_VIEW / 360);

            // Far below the floor, where nothing throws a shadow on it.
            var booth = ShopRoom.Anchor("Photo booth", new Vector3(0, -2000, 0)).With(model, tripod).Spawn();
            camera.Render();
            booth.DestroyNow();
        }
    }
}

namespace Norvex;

public static partial class Helper
{
    public static void SetLocalPosition(Transform tran, float x, float y, float z) =>
        SetLocalPosition(tran, new Vector3(x, y, z));

    public static void SetLocalPosition(Transform tran, Vector3 vec3) => tran.LocalPosition = vec3;

    /// <summary>Puts the object at the parent's origin, when both exist.</summary>
    public static void SetParent(SceneObject? go, SceneObject? parent)
    {
        if (parent.IsAlive())
        {
            SetParent(go, parent.Transform);
        }
    }

    /// <summary>Puts the object at the parent's origin, or at the world's when there is no parent.</summary>
    public static void SetParent(SceneObject? go, Transform? parent)
    {
        if (go.IsAlive())
        {
            SetParent(go.Transform, parent, resetPosition: true);
        }
    }

    /// <summary>Attaches the transform, either at the parent's origin or where it is in the world.</summary>
    public static void SetParent(Transform objTrans, Transform? parent, bool resetPosition)
    {
        objTrans.SetParent(parent, keepWorldPlacement: !resetPosition);
        if (resetPosition)
        {
            ResetTransform(objTrans);
        }
    }

    public static void ResetTransform(Transform objTrans) => objTrans.ResetTrans();

    public static void DestroyChildren(Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            parent.Children[i].SceneObject.Destroy();
        }
    }

    /// <summary>Whether the child lies anywhere below the parent.</summary>
    public static bool IsMyChild(Transform parent, Transform child) => child != parent && child.IsWithin(parent);

    /// <summary>The first transform of that name below the parent, depth first.</summary>
    public static Transform? FindChildRecursively(Transform parent, string name) =>
        parent.SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>Every transform of that name, the parent and inactive ones included.</summary>
    public static List<Transform> FindChildrenRecursively(Transform parent, string name) =>
        [.. parent.SelfAndDescendants().Where(node => node.Name == name)];

    /// <summary>The behaviours of that type on the transforms of that name.</summary>
    public static List<T> FindChildrenRecursively<T>(Transform parent, string name)
        where T : class => [.. FindChildrenRecursively(parent, name).Select(node => node.Get<T>()).OfType<T>()];

    public static T? FindChildComponent<T>(Transform parent, string childName)
        where T : class => parent.Find(childName)?.Get<T>();

    public static T AddComponent<T>(SceneObject go)
        where T : Behaviour => go.GetOrAdd<T>();

    /// <summary>Moves the object and all below it to the template's layer.</summary>
    public static void PassLayer(SceneObject template, SceneObject go) => go.SetAllLayer(template.Layer);

    public static void SetLayerRecursively(SceneObject parent, int layer) => parent.SetAllLayer(layer);

    /// <summary>Gives the shader to the material of each renderer on and below the object, particles excepted.</summary>
    public static void SetShaderRecursively(SceneObject parent, Shader s) => parent.IterateSceneObject(node =>
    {
        if (node.Get<ParticleSystem>() is null && node.Get<Renderer>() is { Material: { } material })
        {
            material.Shader = s;
        }
    });

    public static void SetCollider(SceneObject go, bool hasColider) => go.SetColliderEnable(hasColider);

    /// <summary>Moves what is on the original layer to the new one, provided the parent itself is on it.</summary>
    public static void SwitchLayerRecursively(SceneObject parent, int newLayer, int originalLayer)
    {
        if (parent.Layer == originalLayer)
        {
            parent.IterateSceneObject(node => node.Layer = node.Layer == originalLayer ? newLayer : node.Layer);
        }
    }
}

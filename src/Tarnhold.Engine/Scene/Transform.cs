using System.Numerics;

namespace Tarnhold.Engine.Scene;

/// <summary>
/// Position, rotation about z (degrees) and scale relative to the parent. World values compose the
/// parent chain; z is carried through unchanged by rotation and used only for ordering. A
/// transform keeps its world matrix until it or a parent changes, unless it or something above it
/// is a rect transform placed inside a parent rect: that place follows the parent's rect, which
/// tells nobody, so such a chain is composed on every read. A rect with no parent rect (a canvas,
/// the root of a battle view) is placed by its own values and is kept like a plain transform.
/// A change marks only the transform itself: each composed matrix carries a stamp, and a read
/// checks the chain above it against the stamps it was composed from, so moving an object with a
/// large subtree costs the same as moving a leaf, and only what is read again is composed again.
/// A transform checked since the last change of any transform is taken as it is, so a frame's
/// many reads of an unchanged scene cost one check of each chain.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;
    private Matrix3x2 _world;
    private float _worldZ;
    private Vector2 _lossyScale;
    // Set by every change of this transform's own values or parent; cleared when the matrix is composed.
    private bool _changed = true;
    // Advanced each time the matrix is composed: a child composed from an older stamp is stale.
    private int _stamp;
    // The parent's stamp this transform's matrix was composed from.
    private int _parentStamp;
    private Transform? _parent;
    private bool _cacheable;
    private readonly TransformEpoch _epoch;
    // The change count at which this transform was last found up to date.
    private long _checkedAt = -1;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
        _epoch = gameObject.Context.TransformEpoch;
        _cacheable = IsSelfCacheable;
    }

    // Whether this transform's own place changes only through its setters.
    private bool IsSelfCacheable => this is not RectTransform rect || rect.FollowsNoParentRect;

    public GameObject GameObject { get; }

    public Transform? Parent => _parent;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            // The same value again (a canvas re-scaled every frame) keeps what is kept.
            if (_localScale == value)
                return;
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>Rotation about the z axis in degrees, counter-clockwise with y up.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            // The same value again (a canvas re-scaled every frame) keeps what is kept.
            if (_localRotation == value)
                return;
            _localRotation = value;
            Invalidate();
        }
    }

    /// <summary>The matrix from this object's local space to world space (2D part).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_cacheable)
            {
                EnsureWorld();
                return _world;
            }
            var local = LocalMatrix;
            var parent = Parent;
            return parent == null ? local : local * parent.LocalToWorld;
        }
    }

    // Only for a cacheable chain: brings the chain above up to date first, then composes matrix,
    // depth and scale again only when this transform changed or its parent was composed anew.
    private void EnsureWorld()
    {
        long epoch = _epoch.Value;
        if (_checkedAt == epoch)
            return;
        _checkedAt = epoch;
        var parent = _parent;
        if (parent == null)
        {
            if (!_changed)
                return;
            var local = LocalPosition;
            _world = MatrixAt(local);
            _worldZ = local.Z;
            _lossyScale = new Vector2(_localScale.X, _localScale.Y);
        }
        else
        {
            parent.EnsureWorld();
            if (!_changed && _parentStamp == parent._stamp)
                return;
            // The position read once: a rect transform works it out from its layout.
            var local = LocalPosition;
            _world = MatrixAt(local) * parent._world;
            _worldZ = parent._worldZ + local.Z;
            _lossyScale = new Vector2(parent._lossyScale.X * _localScale.X, parent._lossyScale.Y * _localScale.Y);
            _parentStamp = parent._stamp;
        }
        _changed = false;
        _stamp++;
    }

    /// <summary>Forgets this transform's world matrix; those under it see its new stamp when next read.</summary>
    protected void Invalidate()
    {
        _changed = true;
        _epoch.Value++;
    }

    /// <summary>The object moved under another parent: whether its chain can be kept, and its matrix, are decided anew.</summary>
    internal void ParentChanged()
    {
        _parent = GameObject.Parent?.Transform;
        _cacheable = IsSelfCacheable && (_parent?._cacheable ?? true);
        // A stamp from the old parent says nothing about the new one.
        _changed = true;
        _epoch.Value++;
        var children = GameObject.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Transform.ParentChanged();
    }

    public Matrix3x2 LocalMatrix => MatrixAt(LocalPosition);

    private Matrix3x2 MatrixAt(Vector3 p)
    {
        // Most objects are not rotated: scale and translation alone, with no sine or cosine.
        if (_localRotation == 0f)
            return new Matrix3x2(_localScale.X, 0f, 0f, _localScale.Y, p.X, p.Y);
        return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>World position; setting it moves the object so it lands there.</summary>
    public Vector3 Position
    {
        get
        {
            if (_cacheable)
            {
                EnsureWorld();
                return new Vector3(_world.M31, _world.M32, _worldZ);
            }
            var parent = Parent;
            var local = LocalPosition;
            if (parent == null)
                return local;
            var xy = Vector2.Transform(new Vector2(local.X, local.Y), parent.LocalToWorld);
            return new Vector3(xy, parent.Position.Z + local.Z);
        }
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(parent.LocalToWorld, out var inverse);
            var xy = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(xy, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation => (Parent?.Rotation ?? 0f) + _localRotation;

    /// <summary>World scale, ignoring shear.</summary>
    public Vector2 LossyScale
    {
        get
        {
            if (_cacheable)
            {
                EnsureWorld();
                return _lossyScale;
            }
            var p = Parent?.LossyScale ?? Vector2.One;
            return new Vector2(p.X * _localScale.X, p.Y * _localScale.Y);
        }
    }

    /// <summary>Maps a point from this object's local space to world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>Maps a world point into this object's local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        return Vector2.Transform(world, inverse);
    }
}

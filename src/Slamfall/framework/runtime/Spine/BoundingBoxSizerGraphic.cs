/*
 * Fits a UI rectangle to a bounding box attachment of a skeleton. Initialize forgets the found
 * slot and box, copies the graphic's validity and searches through FindBox. LateUpdate retries
 * Initialize while valid is false, and otherwise finds what is missing, computes the corners and
 * sets the size.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.Utils.Properties;

namespace Rodidu.Utils.Spine;

/// <summary>
/// Sizes its own rectangle every frame, after the updates, to a four-corner bounding box of an interface skeleton,
/// scaled by the skeleton's mesh scale. It never logs: while the skeleton, slot or box is missing it leaves the
/// rectangle alone and tries again on the next frame.
/// </summary>
public class BoundingBoxSizerGraphic : Behaviour
{
    public bool initializeOnAwake = true;
    public string slotName = "";
    public string boundingBoxName = "";

    public Slot? slot;
    public BoundingBoxAttachment? boundingBox;
    public bool valid;

    /// <summary>
    /// Four corners as x, y pairs, reused each frame; its length is also the vertex count a box
    /// must have to be measured.
    /// </summary>
    private readonly float[] _worldVertices = new float[8];
    private SkeletonGraphic? _skeletonGraphic;
    private RectTransform? _rectTransform;

    public SkeletonGraphic? SkeletonGraphic
    {
        get => _skeletonGraphic;
        set
        {
            _skeletonGraphic = value;
            Initialize();
        }
    }

    public RectTransform? RectTransform => SetProperty.GetComponentSetIfNull(this, ref _rectTransform);

    public virtual void Initialize()
    {
        slot = null;
        boundingBox = null;
        var graphic = _skeletonGraphic;
        if (graphic.IsNull())
        {
            valid = false;
            return;
        }
        valid = graphic.Valid;
        if (valid) FindBox();
    }

    protected override void Awake()
    {
        if (initializeOnAwake) Initialize();
    }

    protected override void LateUpdate()
    {
        if (!valid)
        {
            Initialize();
            return;
        }
        // Once found, slot and box are kept, so changed names take effect only after another
        // Initialize.
        if (slot is null || boundingBox is null) FindBox();
        var box = boundingBox;
        if (box is null || slot is null || box.VertexCount != _worldVertices.Length) return;
        var rect = RectTransform;
        if (rect.IsNull()) return;
        box.ComputeWorldVertices(slot, _worldVertices);
        // Starting from the opposite extremes makes the first corner replace both values.
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(-float.MaxValue, -float.MaxValue);
        for (var i = 0; i < _worldVertices.Length; i += 2)
        {
            var corner = new Vector2(_worldVertices[i], _worldVertices[i + 1]);
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }
        // Only the extent counts, not the position: corners spanning 10 to 40 by 5 to 25 at mesh
        // scale 2 give 60 by 40.
        rect.SetSize((max - min) * _skeletonGraphic!.MeshScale);
    }

    private void FindBox()
    {
        var skeleton = _skeletonGraphic.IsNull() ? null : _skeletonGraphic.Skeleton;
        if (skeleton is null) return;
        // An empty slotName leaves the slot untouched, so one assigned from outside after
        // Initialize is still used.
        if (!string.IsNullOrEmpty(slotName)) slot = skeleton.FindSlot(slotName);
        if (slot is null || string.IsNullOrEmpty(boundingBoxName)) return;
        var attachment = slot.Attachment;
        // Only the attachment the slot shows now is checked; a box that appears later is picked up
        // by a later frame's search.
        if (attachment is not null && attachment.Name == boundingBoxName) boundingBox = attachment as BoundingBoxAttachment;
    }
}

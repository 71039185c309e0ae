/*
 * Tells whether a parameter's float default means a bool or number.
 */
namespace Spinbrawl.Engine.Animation;

public enum AnimatorParameterType : byte
{
    Bool = 0,
    Float = 1,
}

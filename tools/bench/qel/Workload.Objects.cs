/*
 * Runs two programs that fill a list with class instances and then go over it many times, one
 * calling an overridden method and one reading and writing fields. Each Library callback declares
 * the classes that the program text names, and the text reaches their members by slot number only,
 * so the order of declarations and the numbers after GetAttr, SetAttr and CallMethodVirt must
 * change together. SetAttr takes the value first and the instance on top. The Lua texts use named
 * fields instead and have the round counts written in, so they need their own edit when Argument
 * changes.
 */
using qel;
using qel.Assembling;

namespace Quorvel.Bench;

// Programs over lists of class instances, compiled as Workload.Plain.cs says.
internal sealed partial record Workload
{
    /// <summary>
    /// Builds 60 shapes once, choosing the class by i % 3, then sums their areas in every round.
    /// All three remainders make a subclass, so the base area of 0 is never added. For i = 0, 1 and
    /// 2 the areas are 1 * 1, 2 * 3 and 3 * 3 / 2, that is 1, 6 and 4.5. One pass over the list
    /// gives 1181, and 3000 rounds give 3543000. CallMethodVirt 1 0 names slot 1 and no arguments,
    /// and the list element pushed before it is the instance.
    /// </summary>
    public static readonly Workload Shapes = new(
        "shapes",
        """
            InitFrame 9; ArgVar 0
            New []Shape; SetVar 1
            Constant 0; SetVar 2
        make:
            GetVar 2; Constant 60; LT; JumpZ made
            GetVar 2; Constant 3; Mod; Constant 0; Equal; JumpZ notsquare
            New Square; SetVar 3
            GetVar 2; Constant 10; Mod; Constant 1; Add; GetVar 3; SetAttr 0
            GetVar 1; GetVar 3; CallMethodNative 0 1
            Jump added
        notsquare:
            GetVar 2; Constant 3; Mod; Constant 1; Equal; JumpZ triangle
            New Rect; SetVar 4
            GetVar 2; Constant 7; Mod; Constant 1; Add; GetVar 4; SetAttr 0
            GetVar 2; Constant 4; Mod; Constant 2; Add; GetVar 4; SetAttr 2
            GetVar 1; GetVar 4; CallMethodNative 0 1
            Jump added
        triangle:
            New Tri; SetVar 5
            GetVar 2; Constant 5; Mod; Constant 1; Add; GetVar 5; SetAttr 0
            GetVar 2; Constant 6; Mod; Constant 1; Add; GetVar 5; SetAttr 2
            GetVar 1; GetVar 5; CallMethodNative 0 1
        added:
            Inc 2; Jump make
        made:
            Constant 0; SetVar 6
            Constant 0; SetVar 7
        round:
            GetVar 7; GetVar 0; LT; JumpZ done
            Constant 0; SetVar 2
        each:
            GetVar 2; GetVar 1; GetAttr 3; LT; JumpZ counted
            GetVar 6; GetVar 1; GetVar 2; ArrIdx; CallMethodVirt 1 0; Add; SetVar 6
            Inc 2; Jump each
        counted:
            Inc 7; Jump round
        done:
            GetVar 6; ReturnVal 1
        """,
        """
        local Shape = {}
        Shape.__index = Shape
        function Shape:area() return 0 end
        local function kind()
            local class = setmetatable({}, Shape)
            class.__index = class
            return class
        end
        local Square, Rect, Tri = kind(), kind(), kind()
        function Square:area() return self.size * self.size end
        function Rect:area() return self.size * self.width end
        function Tri:area() return self.size * self.height / 2 end
        local all = {}
        for i = 0, 59 do
            if i % 3 == 0 then
                all[#all + 1] = setmetatable({ size = i % 10 + 1 }, Square)
            elseif i % 3 == 1 then
                all[#all + 1] = setmetatable({ size = i % 7 + 1, width = i % 4 + 2 }, Rect)
            else
                all[#all + 1] = setmetatable({ size = i % 5 + 1, height = i % 6 + 1 }, Tri)
            end
        end
        local total = 0
        for r = 0, 2999 do
            for i = 1, #all do total = total + all[i]:area() end
        end
        return total
        """,
        Answer: 3_543_000,
        Argument: 3000,
        Library: module =>
        {
            // The field size takes slot 0 and area, declared next, slot 1. A further member here
            // would move the slots of the subclasses, and the numbers in the program text with
            // them.
            ClassSymbolScript shape = module.Class("Shape", fields: ["float size"]);
            // Virtual lets the one call in the loop reach the area of the instance's own class.
            // The method has no ArgVar, because the instance already stands in variable 0.
            module.Func("area", "InitFrame 2; Constant 0; ReturnVal 1", shape, FuncAttrib.Virtual);
            ClassSymbolScript square = module.Class("Square", shape);
            module.Func("area", "InitFrame 2; GetVar 0; GetAttr 0; GetVar 0; GetAttr 0; Mul; ReturnVal 1", square, FuncAttrib.Override);
            // The subclass's own field comes after the inherited size and area, so width is slot
            // 2, as height is in Tri. Both the program and the override below rely on that number.
            ClassSymbolScript rect = module.Class("Rect", shape, fields: ["float width"]);
            module.Func("area", "InitFrame 2; GetVar 0; GetAttr 0; GetVar 0; GetAttr 2; Mul; ReturnVal 1", rect, FuncAttrib.Override);
            ClassSymbolScript tri = module.Class("Tri", shape, fields: ["float height"]);
            // Halving the product can leave a fraction, such as 4.5 for size 3 and height 3, so
            // these fields and the sum can't be whole numbers only.
            module.Func(
                "area", "InitFrame 2; GetVar 0; GetAttr 0; GetVar 0; GetAttr 2; Mul; Constant 2; Div; ReturnVal 1", tri, FuncAttrib.Override);
        });

    /// <summary>
    /// Moves 100 particles for 1500 steps, and the order within a step decides the result: position
    /// first, then the bounds, then 1 off vy. The bound tests are strict, so y = 0 is no bounce. A
    /// particle with vy = 3 has y = 3, 5, 6, 6, 5, 3, 0, then falls to -4, is put back to 0 with vy
    /// turned to 4 and lowered to 3, and so repeats every 8 steps. The vx values cancel in groups
    /// of five, leaving x at 4950 in all; 33 particles end at y = 6, which adds 198 and gives 5148.
    /// </summary>
    public static readonly Workload Particles = new(
        "particles",
        """
            InitFrame 7; ArgVar 0
            New []Particle; SetVar 1
            Constant 0; SetVar 2
        spawn:
            GetVar 2; Constant 100; LT; JumpZ spawned
            New Particle; SetVar 3
            GetVar 2; GetVar 3; SetAttr 0
            Constant 0; GetVar 3; SetAttr 1
            GetVar 2; Constant 5; Mod; Constant 2; Sub; GetVar 3; SetAttr 2
            GetVar 2; Constant 3; Mod; Constant 1; Add; GetVar 3; SetAttr 3
            GetVar 1; GetVar 3; CallMethodNative 0 1
            Inc 2; Jump spawn
        spawned:
            Constant 0; SetVar 4
        step:
            GetVar 4; GetVar 0; LT; JumpZ stepped
            Constant 0; SetVar 2
        move:
            GetVar 2; GetVar 1; GetAttr 3; LT; JumpZ moved
            GetVar 1; GetVar 2; ArrIdx; SetVar 3
            GetVar 3; GetAttr 0; GetVar 3; GetAttr 2; Add; GetVar 3; SetAttr 0
            GetVar 3; GetAttr 1; GetVar 3; GetAttr 3; Add; GetVar 3; SetAttr 1
            GetVar 3; GetAttr 1; Constant 100; GT; JumpZ ceiling
            Constant 100; GetVar 3; SetAttr 1
            GetVar 3; GetAttr 3; UnaryNeg; GetVar 3; SetAttr 3
        ceiling:
            GetVar 3; GetAttr 1; Constant 0; LT; JumpZ floor
            Constant 0; GetVar 3; SetAttr 1
            GetVar 3; GetAttr 3; UnaryNeg; GetVar 3; SetAttr 3
        floor:
            GetVar 3; GetAttr 3; Constant 1; Sub; GetVar 3; SetAttr 3
            Inc 2; Jump move
        moved:
            Inc 4; Jump step
        stepped:
            Constant 0; SetVar 5
            Constant 0; SetVar 2
        sum:
            GetVar 2; GetVar 1; GetAttr 3; LT; JumpZ done
            GetVar 5; GetVar 1; GetVar 2; ArrIdx; GetAttr 0; Add; GetVar 1; GetVar 2; ArrIdx; GetAttr 1; Add; SetVar 5
            Inc 2; Jump sum
        done:
            GetVar 5; ReturnVal 1
        """,
        """
        local all = {}
        for i = 0, 99 do
            all[i + 1] = { x = i, y = 0, vx = i % 5 - 2, vy = i % 3 + 1 }
        end
        for s = 0, 1499 do
            for i = 1, #all do
                local p = all[i]
                p.x = p.x + p.vx
                p.y = p.y + p.vy
                if p.y > 100 then
                    p.y = 100
                    p.vy = -p.vy
                end
                if p.y < 0 then
                    p.y = 0
                    p.vy = -p.vy
                end
                p.vy = p.vy - 1
            end
        end
        local total = 0
        for i = 1, #all do total = total + all[i].x + all[i].y end
        return total
        """,
        Answer: 5148,
        Argument: 1500,
        Library: module => module.Class("Particle", fields: ["float x", "float y", "float vx", "float vy"]));
}

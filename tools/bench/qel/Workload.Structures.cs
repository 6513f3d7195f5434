/*
 * Works through the larger data structures: maps with number and string keys, nested lists, a
 * linked list, a sort, functions passed as values, a binary tree and fibers made from closures.
 * Each program first builds its data, then runs its main loop and folds the outcome into one
 * number, so a wrong read or write anywhere along the way tends to show in the result. Helper
 * functions and classes come from the Library callbacks. The Lua texts mostly count from 1 where
 * the qel lists count from 0, which shifts an index but not the values.
 */
using qel;
using qel.Assembling;

namespace Quorvel.Bench;

// Programs over maps, lists, class instances, function values and fibers, compiled as Workload.Plain.cs says.
internal sealed partial record Workload
{
    /// <summary>
    /// Counts how often each remainder comes up. CallMethodNative 4 1 asks whether the map holds a
    /// key, and only then is MapIdx used; a new key goes in with CallMethodNative 0 2. The test is
    /// needed again in the sum, as about half of the 4099 keys never come up: i and 4096 - i give
    /// the same key, for example 4 for both 1 and 4095. The sum before Mod reaches about 40
    /// billion, past the 32-bit range, so it must not be cut short before the remainder is taken.
    /// </summary>
    public static readonly Workload NumberKeys = new(
        "number_keys",
        """
            InitFrame 7; ArgVar 0
            New [int]int; SetVar 1
            Constant 0; SetVar 2
        tally:
            GetVar 2; GetVar 0; LT; JumpZ tallied
            GetVar 2; GetVar 2; Mul; Constant 3; GetVar 2; Mul; Add; Constant 4099; Mod; SetVar 3
            GetVar 1; GetVar 3; CallMethodNative 4 1; JumpZ fresh
            GetVar 1; GetVar 3; MapIdx; Constant 1; Add; GetVar 1; GetVar 3; MapIdxW
            Jump bumped
        fresh:
            GetVar 1; GetVar 3; Constant 1; CallMethodNative 0 2
        bumped:
            Inc 2; Jump tally
        tallied:
            Constant 0; SetVar 4
            Constant 0; SetVar 5
        sum:
            GetVar 5; Constant 4099; LT; JumpZ done
            GetVar 1; GetVar 5; CallMethodNative 4 1; JumpZ absent
            GetVar 4; GetVar 1; GetVar 5; MapIdx; GetVar 5; Mul; Add; SetVar 4
        absent:
            Inc 5; Jump sum
        done:
            GetVar 4; ReturnVal 1
        """,
        """
        local counts = {}
        for i = 0, 199999 do
            local key = (i * i + 3 * i) % 4099
            if counts[key] then
                counts[key] = counts[key] + 1
            else
                counts[key] = 1
            end
        end
        local total = 0
        for k = 0, 4098 do
            if counts[k] then total = total + counts[k] * k end
        end
        return total
        """,
        Answer: 407_237_461,
        Argument: 200_000);

    /// <summary>
    /// Makes the 64 names once and looks them up again by the strings kept in the list, so the main
    /// loop builds no text. Every name is stocked with 0 first, since the loop reads an entry
    /// before it writes one. As 5 and 64 share no factor, i * 5 % 64 meets each name once in 64
    /// rounds; i = 13 picks 'item1' and adds 3. The final sum weights each entry by its place plus
    /// 1, so an amount booked under the wrong name changes the result.
    /// </summary>
    public static readonly Workload StringKeys = new(
        "string_keys",
        """
            InitFrame 7; ArgVar 0
            New []string; SetVar 1
            Constant 0; SetVar 3
        naming:
            GetVar 3; Constant 64; LT; JumpZ named
            GetVar 1; Constant 'item'; GetVar 3; TypeCast string 0; Add; CallMethodNative 0 1
            Inc 3; Jump naming
        named:
            New [string]int; SetVar 2
            Constant 0; SetVar 3
        stocking:
            GetVar 3; Constant 64; LT; JumpZ stocked
            GetVar 2; GetVar 1; GetVar 3; ArrIdx; Constant 0; CallMethodNative 0 2
            Inc 3; Jump stocking
        stocked:
            Constant 0; SetVar 3
        next:
            GetVar 3; GetVar 0; LT; JumpZ counted
            GetVar 1; GetVar 3; Constant 5; Mul; Constant 64; Mod; ArrIdx; SetVar 4
            GetVar 2; GetVar 4; MapIdx; GetVar 3; Constant 10; Mod; Add; GetVar 2; GetVar 4; MapIdxW
            Inc 3; Jump next
        counted:
            Constant 0; SetVar 5
            Constant 0; SetVar 3
        adding:
            GetVar 3; Constant 64; LT; JumpZ done
            GetVar 5; GetVar 2; GetVar 1; GetVar 3; ArrIdx; MapIdx; GetVar 3; Constant 1; Add; Mul; Add; SetVar 5
            Inc 3; Jump adding
        done:
            GetVar 5; ReturnVal 1
        """,
        """
        local names = {}
        for i = 0, 63 do names[i + 1] = "item" .. i end
        local stock = {}
        for i = 1, 64 do stock[names[i]] = 0 end
        for i = 0, 199999 do
            local name = names[i * 5 % 64 + 1]
            stock[name] = stock[name] + i % 10
        end
        local total = 0
        for i = 1, 64 do total = total + stock[names[i]] * i end
        return total
        """,
        Answer: 29_300_000,
        Argument: 200_000);

    /// <summary>
    /// Reads the map three times in one expression, each time with a key that is worked out while
    /// the running total waits below on the stack. The remainders keep all keys within the 50 that
    /// were filled. Over 50 rounds each of the three formulas meets every key once, so the terms
    /// come to twice the sum of the squares, 2 * 40425 = 80850, and 4000 such turns give 323400000.
    /// At i = 0 the terms are 0, minus 1, plus 49.
    /// </summary>
    public static readonly Workload KeyFormulas = new(
        "key_formulas",
        """
            InitFrame 6; ArgVar 0
            New [int]int; SetVar 1
            Constant 0; SetVar 2
        fill:
            GetVar 2; Constant 50; LT; JumpZ filled
            GetVar 1; GetVar 2; GetVar 2; GetVar 2; Mul; CallMethodNative 0 2
            Inc 2; Jump fill
        filled:
            Constant 0; SetVar 3
            Constant 0; SetVar 4
        next:
            GetVar 4; GetVar 0; LT; JumpZ done
            GetVar 3
            GetVar 1; GetVar 4; Constant 50; Mod; MapIdx; Constant 2; Mul; Add
            GetVar 1; GetVar 4; Constant 3; Mul; Constant 1; Add; Constant 50; Mod; MapIdx; Sub
            GetVar 1; GetVar 4; Constant 7; Add; Constant 50; Mod; MapIdx; Add
            SetVar 3
            Inc 4; Jump next
        done:
            GetVar 3; ReturnVal 1
        """,
        """
        local squares = {}
        for k = 0, 49 do squares[k] = k * k end
        local total = 0
        for i = 0, 199999 do
            total = total + squares[i % 50] * 2 - squares[(i * 3 + 1) % 50] + squares[(i + 7) % 50]
        end
        return total
        """,
        Answer: 323_400_000,
        Argument: 200_000);

    /// <summary>
    /// Multiplies two square matrices of side Argument, which the Lua text calls n and sets to 70
    /// itself. New runs inside the row loops so that each row is a list of its own; one shared list
    /// would make all rows the same. Two ArrIdx in a row pick the row and then the cell, and the
    /// second matrix is read down its column, one row list per step. The dot product starts at 0
    /// for each cell and is both stored in the result row and added to the total, so the stored
    /// product is not read back.
    /// </summary>
    public static readonly Workload Matrix = new(
        "matrix",
        """
            InitFrame 12; ArgVar 0
            New [][]float; SetVar 1
            New [][]float; SetVar 2
            Constant 0; SetVar 4
        rows:
            GetVar 4; GetVar 0; LT; JumpZ filled
            New []float; SetVar 7
            New []float; SetVar 8
            Constant 0; SetVar 5
        cells:
            GetVar 5; GetVar 0; LT; JumpZ celled
            GetVar 7; GetVar 4; GetVar 5; Add; Constant 7; Mod; CallMethodNative 0 1
            GetVar 8; GetVar 4; GetVar 5; Mul; Constant 5; Mod; Constant 1; Add; CallMethodNative 0 1
            Inc 5; Jump cells
        celled:
            GetVar 1; GetVar 7; CallMethodNative 0 1
            GetVar 2; GetVar 8; CallMethodNative 0 1
            Inc 4; Jump rows
        filled:
            New [][]float; SetVar 3
            Constant 0; SetVar 10
            Constant 0; SetVar 4
        product:
            GetVar 4; GetVar 0; LT; JumpZ done
            New []float; SetVar 7
            Constant 0; SetVar 5
        column:
            GetVar 5; GetVar 0; LT; JumpZ multiplied
            Constant 0; SetVar 9
            Constant 0; SetVar 6
        dot:
            GetVar 6; GetVar 0; LT; JumpZ dotted
            GetVar 9; GetVar 1; GetVar 4; ArrIdx; GetVar 6; ArrIdx; GetVar 2; GetVar 6; ArrIdx; GetVar 5; ArrIdx; Mul; Add; SetVar 9
            Inc 6; Jump dot
        dotted:
            GetVar 7; GetVar 9; CallMethodNative 0 1
            GetVar 10; GetVar 9; Add; SetVar 10
            Inc 5; Jump column
        multiplied:
            GetVar 3; GetVar 7; CallMethodNative 0 1
            Inc 4; Jump product
        done:
            GetVar 10; ReturnVal 1
        """,
        """
        local n = 70
        local a, b = {}, {}
        for i = 0, n - 1 do
            local ra, rb = {}, {}
            for j = 0, n - 1 do
                ra[j + 1] = (i + j) % 7
                rb[j + 1] = i * j % 5 + 1
            end
            a[i + 1] = ra
            b[i + 1] = rb
        end
        local c, total = {}, 0
        for i = 1, n do
            local row = {}
            for j = 1, n do
                local s = 0
                for k = 1, n do s = s + a[i][k] * b[k][j] end
                row[j] = s
                total = total + s
            end
            c[i] = row
        end
        return total
        """,
        Answer: 2_675_400,
        Argument: 70);

    /// <summary>
    /// Links each new node in front of the last, so the walk goes from value 199 down to 0.
    /// Variable 1 is only declared before the loop, and its null becomes the next of the first
    /// node, which is what ends each walk. Variable 3 first builds nodes and then serves as the
    /// cursor, so the head in variable 1 stays in place for the next round. The factor runs from 1
    /// to 5; with 5, the head weighs 199 * 5 % 17 = 9.
    /// </summary>
    public static readonly Workload Walk = new(
        "walk",
        """
            InitFrame 7; ArgVar 0
            DeclVar 1 Node
            Constant 0; SetVar 2
        link:
            GetVar 2; Constant 200; LT; JumpZ linked
            New Node; SetVar 3
            GetVar 2; GetVar 3; SetAttr 0
            GetVar 1; GetVar 3; SetAttr 1
            GetVar 3; SetVar 1
            Inc 2; Jump link
        linked:
            Constant 0; SetVar 4
            Constant 0; SetVar 5
        round:
            GetVar 5; GetVar 0; LT; JumpZ done
            GetVar 1; SetVar 3
        visit:
            GetVar 3; Constant null; NotEqual; JumpZ visited
            GetVar 4; GetVar 3; GetVar 5; Constant 5; Mod; Constant 1; Add; CallMethod 2 1; Add; SetVar 4
            GetVar 3; GetAttr 1; SetVar 3
            Jump visit
        visited:
            Inc 5; Jump round
        done:
            GetVar 4; ReturnVal 1
        """,
        """
        local Node = {}
        Node.__index = Node
        function Node:weigh(k)
            return self.value * k % 17
        end
        local head = nil
        for i = 0, 199 do
            head = setmetatable({ value = i, next = head }, Node)
        end
        local total = 0
        for r = 0, 999 do
            local node = head
            while node ~= nil do
                total = total + node:weigh(r % 5 + 1)
                node = node.next
            end
        end
        return total
        """,
        Answer: 1_590_600,
        Argument: 1000,
        Library: module =>
        {
            // Fields come first and the method after them: value is 0, next is 1 and weigh is 2,
            // as in CallMethod 2 1. The class refers to itself by name in next.
            ClassSymbolScript node = module.Class("Node", fields: ["int value", "Node next"]);
            // The product is taken before the remainder, as in the Lua text, so each result lies
            // between 0 and 16. Variable 0 is the node and variable 1 the factor.
            module.Func("weigh", """
                InitFrame 3; ArgVar 1
                GetVar 0; GetAttr 0; GetVar 1; Mul; Constant 17; Mod; ReturnVal 1
                """, node);
        });

    /// <summary>
    /// Sorts 300 generated numbers by insertion in each round; the round number is the seed, so
    /// round 0 starts with 12345 and 62928. The element is saved in variable 6 because the first
    /// shift overwrites its place. JumpPeekZ keeps a false first test on the stack and skips the
    /// second, so index -1 is never read; when the loop ends there, the element goes to index 0. GT
    /// leaves equal numbers where they are. The checksum takes the smallest number, twice the one
    /// at 150 and three times the largest.
    /// </summary>
    public static readonly Workload Sort = new(
        "sort",
        """
            InitFrame 9; ArgVar 0
            Constant 0; SetVar 2
            Constant 0; SetVar 3
        round:
            GetVar 3; GetVar 0; LT; JumpZ done
            New []int; SetVar 1
            GetVar 3; SetVar 4
            Constant 0; SetVar 5
        fill:
            GetVar 5; Constant 300; LT; JumpZ filled
            GetVar 4; Constant 1103; Mul; Constant 12345; Add; Constant 65536; Mod; SetVar 4
            GetVar 1; GetVar 4; CallMethodNative 0 1
            Inc 5; Jump fill
        filled:
            Constant 1; SetVar 5
        outer:
            GetVar 5; GetVar 1; GetAttr 3; LT; JumpZ sorted
            GetVar 1; GetVar 5; ArrIdx; SetVar 6
            GetVar 5; Constant 1; Sub; SetVar 7
        inner:
            GetVar 7; Constant 0; GTE; JumpPeekZ tested; Pop; GetVar 1; GetVar 7; ArrIdx; GetVar 6; GT
        tested:
            JumpZ place
            GetVar 1; GetVar 7; ArrIdx; GetVar 1; GetVar 7; Constant 1; Add; ArrIdxW
            Dec 7; Jump inner
        place:
            GetVar 6; GetVar 1; GetVar 7; Constant 1; Add; ArrIdxW
            Inc 5; Jump outer
        sorted:
            GetVar 2; GetVar 1; Constant 0; ArrIdx; Add; GetVar 1; Constant 150; ArrIdx; Constant 2; Mul; Add
            GetVar 1; Constant 299; ArrIdx; Constant 3; Mul; Add; SetVar 2
            Inc 3; Jump round
        done:
            GetVar 2; ReturnVal 1
        """,
        """
        local checksum = 0
        for r = 0, 15 do
            local list = {}
            local seed = r
            for i = 1, 300 do
                seed = (seed * 1103 + 12345) % 65536
                list[i] = seed
            end
            for i = 2, #list do
                local key = list[i]
                local j = i - 1
                while j >= 1 and list[j] > key do
                    list[j + 1] = list[j]
                    j = j - 1
                end
                list[j + 1] = key
            end
            checksum = checksum + list[1] + list[151] * 2 + list[300] * 3
        end
        return checksum
        """,
        Answer: 4_157_240,
        Argument: 16);

    /// <summary>
    /// Hands map a lambda that captures the offset, and fold a named function pushed with GetFunc.
    /// DeclVar 4 inside the loop makes a new variable in each round, so a closure keeps its own
    /// offset. In map and fold the function is pushed before its arguments, and LastArgToTop lifts
    /// it above them, where CallPtr expects it. In map the output list waits below all that for the
    /// append. A round gives 9900 + 100 * offset, and the offsets of 1000 rounds add up to 2997, so
    /// the total is 10199700.
    /// </summary>
    public static readonly Workload MapFold = new(
        "map_fold",
        """
            InitFrame 8; ArgVar 0
            New []float; SetVar 1
            Constant 0; SetVar 6
        fill:
            GetVar 6; Constant 100; LT; JumpZ filled
            GetVar 1; GetVar 6; CallMethodNative 0 1
            Inc 6; Jump fill
        filled:
            Constant 0; SetVar 2
            Constant 0; SetVar 3
        round:
            GetVar 3; GetVar 0; LT; JumpZ done
            DeclVar 4 int; GetVar 3; Constant 7; Mod; SetVar 4
            GetVar 1
            Lambda { InitFrame 3; ArgVar 1; GetVar 1; Constant 2; Mul; GetVar 0; Add; ReturnVal 1 } UseUpval 4 0
            Call map 2; SetVar 5
            GetVar 2; GetVar 5; GetFunc add; Constant 0; Call fold 3; Add; SetVar 2
            Inc 3; Jump round
        done:
            GetVar 2; ReturnVal 1
        """,
        """
        local function map(xs, f)
            local out = {}
            for i = 1, #xs do out[i] = f(xs[i]) end
            return out
        end
        local function fold(xs, g, acc)
            for i = 1, #xs do acc = g(acc, xs[i]) end
            return acc
        end
        local function add(a, b) return a + b end
        local xs = {}
        for i = 1, 100 do xs[i] = i - 1 end
        local total = 0
        for r = 0, 999 do
            local offset = r % 7
            local ys = map(xs, function(x) return x * 2 + offset end)
            total = total + fold(ys, add, 0)
        end
        return total
        """,
        Answer: 10_199_700,
        Argument: 1000,
        Library: module => module
            .Func("map", """
                    InitFrame 5; ArgVar 0; ArgVar 1
                    New []float; SetVar 2
                    Constant 0; SetVar 3
                next:
                    GetVar 3; GetVar 0; GetAttr 3; LT; JumpZ done
                    GetVar 2; GetFuncFromVar 1; GetVar 0; GetVar 3; ArrIdx; LastArgToTop 1; CallPtr 1; CallMethodNative 0 1
                    Inc 3; Jump next
                done:
                    GetVar 2; ReturnVal 1
                """)
            .Func("fold", """
                    InitFrame 5; ArgVar 0; ArgVar 1; ArgVar 2
                    Constant 0; SetVar 3
                next:
                    GetVar 3; GetVar 0; GetAttr 3; LT; JumpZ done
                    GetFuncFromVar 1; GetVar 2; GetVar 0; GetVar 3; ArrIdx; LastArgToTop 2; CallPtr 2; SetVar 2
                    Inc 3; Jump next
                done:
                    GetVar 2; ReturnVal 1
                """)
            .Func("add", "InitFrame 3; ArgVar 0; ArgVar 1; GetVar 0; GetVar 1; Add; ReturnVal 1"));

    /// <summary>
    /// Builds a full binary tree of 2047 nodes in each round and drops the one before by storing
    /// the new root over it. The round number is the root's value, so the trees differ in their
    /// values but not in their shape.
    /// </summary>
    public static readonly Workload Tree = new(
        "tree",
        """
            InitFrame 5; ArgVar 0
            Constant 0; SetVar 1
            Constant 0; SetVar 2
        round:
            GetVar 2; GetVar 0; LT; JumpZ done
            Constant 10; GetVar 2; Call build 2; SetVar 3
            GetVar 1; GetVar 3; Call count 1; Add; SetVar 1
            Inc 2; Jump round
        done:
            GetVar 1; ReturnVal 1
        """,
        """
        local function build(depth, value)
            local t = { value = value }
            if depth > 0 then
                t.left = build(depth - 1, value * 2)
                t.right = build(depth - 1, value * 2 + 1)
            end
            return t
        end
        local function count(t)
            local s = t.value % 10
            if t.left ~= nil then
                s = s + count(t.left) + count(t.right)
            end
            return s
        end
        local total = 0
        for r = 0, 39 do
            local t = build(10, r)
            total = total + count(t)
        end
        return total
        """,
        Answer: 368_460,
        Argument: 40,
        Library: module =>
        {
            // The slots are left 0, right 1 and value 2, in the order of this list. Both functions
            // below use these numbers, so the class must keep this order.
            module.Class("Tree", fields: ["Tree left", "Tree right", "int value"]);
            // Each call of build has its own frame, so its node in variable 2 survives the
            // recursion and can take the returned child by SetAttr. At depth 0 the children stay
            // null. They are set either both or not at all, so count tests only the left one. For
            // example, depth 1 with value 3 gives the children 6 and 7, and count returns 3 + 6 +
            // 7 = 16.
            module
                .Func("build", """
                        InitFrame 4; ArgVar 0; ArgVar 1
                        New Tree; SetVar 2
                        GetVar 1; GetVar 2; SetAttr 2
                        GetVar 0; Constant 0; GT; JumpZ leaf
                        GetVar 0; Constant 1; Sub; GetVar 1; Constant 2; Mul; Call build 2; GetVar 2; SetAttr 0
                        GetVar 0; Constant 1; Sub; GetVar 1; Constant 2; Mul; Constant 1; Add; Call build 2; GetVar 2; SetAttr 1
                    leaf:
                        GetVar 2; ReturnVal 1
                    """)
                .Func("count", """
                        InitFrame 3; ArgVar 0
                        GetVar 0; GetAttr 2; Constant 10; Mod; SetVar 1
                        GetVar 0; GetAttr 0; Constant null; NotEqual; JumpZ bare
                        GetVar 1; GetVar 0; GetAttr 0; Call count 1; Add; GetVar 0; GetAttr 1; Call count 1; Add; SetVar 1
                    bare:
                        GetVar 1; ReturnVal 1
                    """);
        });

    /// <summary>
    /// Starts 8 fibers from one lambda. DeclVar 2 in the spawn loop gives each its own id; with one
    /// shared variable they would all see the last value written. The lambda has the id in variable
    /// 0 and the round count, captured from Argument, in variable 1, so its own variables begin at
    /// 2. Each fiber adds its part to the global in one go and yields only afterwards, so no other
    /// fiber's addition is lost in between. Worker 1 adds 36 in round 0. The main loop yields until
    /// the second global reaches 8.
    /// </summary>
    public static readonly Workload Yielding = new(
        "yielding",
        """
            InitFrame 4; ArgVar 0
            Constant 0; SetGVar 0
            Constant 0; SetGVar 1
            Constant 0; SetVar 1
        spawn:
            GetVar 1; Constant 8; LT; JumpZ wait
            DeclVar 2 int; GetVar 1; SetVar 2
            Lambda {
                    InitFrame 6
                    Constant 0; SetVar 2
                round:
                    GetVar 2; GetVar 1; LT; JumpZ finish
                    Constant 0; SetVar 3
                    Constant 0; SetVar 4
                part:
                    GetVar 4; Constant 10; LT; JumpZ parted
                    GetVar 3; GetVar 0; GetVar 4; Mul; GetVar 2; Add; Constant 9; Mod; Add; SetVar 3
                    Inc 4; Jump part
                parted:
                    GetGVar 0; GetVar 3; Add; SetGVar 0
                    CallNative yield 0
                    Inc 2; Jump round
                finish:
                    GetGVar 1; Constant 1; Add; SetGVar 1
                    Return
            } UseUpval 2 0; UseUpval 0 1; CallNative start 1; Pop
            Inc 1; Jump spawn
        wait:
            GetGVar 1; Constant 8; LT; JumpZ done
            CallNative yield 0; Jump wait
        done:
            GetGVar 0; ReturnVal 1
        """,
        """
        local total, done = 0, 0
        local workers = {}
        for w = 0, 7 do
            local id = w
            workers[w + 1] = coroutine.create(function()
                for round = 0, 3999 do
                    local part = 0
                    for k = 0, 9 do part = part + (id * k + round) % 9 end
                    total = total + part
                    coroutine.yield()
                end
                done = done + 1
            end)
        end
        while done < 8 do
            for i = 1, #workers do
                if coroutine.status(workers[i]) ~= "dead" then coroutine.resume(workers[i]) end
            end
        end
        return total
        """,
        Answer: 1_279_812,
        Argument: 4000,
        Library: module => module
            .Global("total", "Constant 0; SetVar 0")
            .Global("done", "Constant 0; SetVar 1"));
}
